/*
 * Holds the messages of the online screens and shows them in two languages. The Chinese constant
 * is both the message and the key to its translation in s_english, so callers pass the constant
 * itself and WithEnglish adds the second line. Show displays a message at once; ShowInNextScene
 * keeps it in a static field, which outlives the scene change, until ShowPending is called.
 */
namespace Glennor.Game;

/// <summary>
/// What the online screens say. Each message is the game's own Chinese text, and the English beneath it for those who read no
/// Chinese.
/// </summary>
public static class OnlineTexts
{
    /// <summary>
    /// These texts serve as dictionary keys and are matched character by character. Changing one
    /// here changes its key as well, but a caller that passes its own copy of the old wording would
    /// then get no English.
    /// </summary>
    public const string OldVersion = "你没有联网或者你的版本不是最新版本,无法使用联网服务！请去自定义界面的左上角按钮查看最新版本！";
    public const string PassNeeded = "请登陆Quenmar通行证来使用多人对战（测试）功能\n（同Brolle通行证）";
    public const string LoggedIn = "登录成功";
    public const string LoginFailed = "登录失败\n①请检查账号和密码是否正确！\n②如果以上的方法都无法登录，请重启游戏";
    public const string StoredLoginInvalid = "登录信息验证失败！";
    public const string LoggedOut = "已注销登录";
    public const string Registered = "注册成功";
    public const string RegisterFailed =
        "注册失败\n①请检查邮箱或邮箱验证码是否正确！\n②请换一个用户名\n②+1请换一个昵称\n③如果以上的方法都无法注册，请重启游戏";
    public const string CodeNotSent = "验证码发送失败！";
    public const string TokenValid = "Token验证成功";
    public const string TokenInvalid = "Token验证失败！";
    /// <summary>
    /// The amount is written out here and again in the English entry, so both texts must change
    /// together if the reward does.
    /// </summary>
    public const string VideoReward = "你获得了50个Gemlet币！";
    /// <summary>
    /// Has no entry in s_english: English gives an empty text for it, and WithEnglish returns it
    /// without a second line.
    /// </summary>
    public const string Notice = "公告 \n ";
    public const string Kicked = "你的账号在别地登录，请重新登录";
    public const string PlayerExists = "已有此玩家！请重新登录";
    public const string NoServer = "无法连接到服务器";
    public const string Created = "创建成功！";
    public const string CreateFailed = "创建失败,请重试";
    /// <summary>
    /// The Chinese names only a race that has begun; the English entry also covers a room that is
    /// full or gone.
    /// </summary>
    public const string EnterFailed = "进入失败,房间已经开战";
    public const string LeaveFailed = "退出失败,房间状态错误";
    public const string RoomLabel = "房间：";
    public const string Owner = "房主";
    public const string SystemName = "系统提示：";
    public const string Finished = "已完成";
    public const string NotFinished = "未完成";
    public const string NoCoins = "你的金币不够!";
    /// <summary>
    /// Differs from ShopNoGemlets only in its last character, a plain exclamation mark here and a
    /// full-width one there. They are therefore two keys, and each needs its own entry.
    /// </summary>
    public const string NoGemlets = "你的Gemlet币不够!";
    public const string NoFlames = "你的蓝火不够!";
    public const string NoRockets = "你的火箭不够!";
    public const string NotLoggedIn = "你未登录！请登录Gemlet币账号！";
    public const string NoSubmissions = "你的提交次数不够！";
    public const string NoExtractions = "你的提取次数不够！";
    public const string Submitted = "提交Gemlet币成功！";
    public const string SubmitFailed = "提交Gemlet币失败！";
    public const string Extracted = "提取网络Gemlet币成功！";
    public const string ExtractFailed = "提取网络Gemlet币失败！";
    public const string ShopNoGemlets = "你的Gemlet币不够！";
    public const string TapToGoOn = "点击继续";
    public const string AgreementNeeded = "请阅读用户协议并勾选 “我已阅读并同意《用户协议》”框";
    public const string NameTaken = "已有此玩家,请重新填写！";

    /// <summary>
    /// Filled through the indexer, so if two constants ever had the same text, the later entry
    /// would silently replace the earlier one instead of throwing. A new constant without an entry
    /// still works, but appears in Chinese only.
    /// </summary>
    static readonly Dictionary<string, string> s_english = new()
    {
        [OldVersion] = "You are offline, or this is not the latest version: online play is unavailable.",
        [PassNeeded] = "Log in to your account to race online.",
        [LoggedIn] = "Logged in.",
        [LoginFailed] = "Login failed. Check the account and the password; if that does not help, restart the game.",
        [StoredLoginInvalid] = "Your login could not be checked. Please log in.",
        [LoggedOut] = "Logged out.",
        [Registered] = "Registered. You can log in now.",
        [RegisterFailed] = "Registration failed. Check the mail address and the code, or try another account name or nickname.",
        [CodeNotSent] = "The code could not be sent.",
        [TokenValid] = "The login is valid.",
        [TokenInvalid] = "The login is not valid.",
        [VideoReward] = "You got 50 Gemlets!",
        [Kicked] = "Your account has logged in elsewhere. Please log in again.",
        [PlayerExists] = "The game server did not let you in. Please log in again.",
        [NoServer] = "Cannot reach the server.",
        [Created] = "The room is open.",
        [CreateFailed] = "The room could not be opened. Try again.",
        [EnterFailed] = "You cannot join: that race has begun, or the room is full or gone.",
        [LeaveFailed] = "You cannot leave the room just now.",
        [Finished] = "Finished",
        [NotFinished] = "Not finished",
        [NoCoins] = "Not enough coins.",
        [NoGemlets] = "Not enough Gemlets.",
        [NoFlames] = "Not enough Blue Flames.",
        [NoRockets] = "Not enough Pocket Rockets.",
        [NotLoggedIn] = "You are not logged in. Log in to your Gemlet account first.",
        [NoSubmissions] = "No deposits left on this device.",
        [NoExtractions] = "No withdrawals left on this device.",
        [Submitted] = "Gemlets deposited.",
        [SubmitFailed] = "The deposit failed.",
        [Extracted] = "Gemlets withdrawn.",
        [ExtractFailed] = "The withdrawal failed.",
        [ShopNoGemlets] = "Not enough Gemlets.",
        [TapToGoOn] = "Click to go on",
        [AgreementNeeded] = "Please read the user agreement and tick the box to accept it.",
        [NameTaken] = "That account name or nickname is taken. Please choose another.",
        [RoomLabel] = "Room",
        [Owner] = "Owner",
        [SystemName] = "System",
    };

    /// <summary>
    /// Gives an empty text, not null, for a message without a translation, whereas WithEnglish
    /// falls back to the message alone.
    /// </summary>
    public static string English(string text) => s_english.GetValueOrDefault(text, "");

    /// <summary>The text, and its English on a line of its own.</summary>
    public static string WithEnglish(string text, string separator = "\n") =>
        s_english.TryGetValue(text, out var english) ? $"{text}{separator}{english}" : text;

    /// <summary>
    /// Holds one message at most: a second call to ShowInNextScene before the scene starts replaces
    /// the first.
    /// </summary>
    static string? s_pending;

    /// <summary>For a message that leads to another scene, whose start says it.</summary>
    public static void ShowInNextScene(string text) => s_pending = text;

    /// <summary>
    /// Clears the message after showing it, so a later scene start does not repeat it. With nothing
    /// pending it does nothing.
    /// </summary>
    public static void ShowPending()
    {
        if (s_pending is { } text)
            Show(text);
        s_pending = null;
    }

    /// <summary>Opens the message box, unless one is open already.</summary>
    public static void Show(string text) => Tip.Show(WithEnglish(text));
}
