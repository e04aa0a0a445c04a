using System.Text;
using System.Text.RegularExpressions;

namespace Glennor.Game;

/// <summary>Hands a problem report, or an empty feedback mail, to the player's mail program.</summary>
public sealed partial class GUIEmailDeveloperButton : GUIButton
{
    public const int MaxBodyLength = 9800;
    const string ReportIdKey = "gift_id";
    const string Truncated = "<report truncated>";
    const string Rule = "--------------------";

    public bool sendFullReport = true;

    /// <summary>A line is cut from the first word that announces a secret, whatever form the rest has.</summary>
    [GeneratedRegex(@"(pass(word|wd)|\bpwd?\b|token|secret|authorization|密码).*", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Secret { get; }

    public override void Click(Vector3 position)
    {
        var subject = $"Glennor {(sendFullReport ? "Problem Report" : "Feedback")} ({AppInfo.PlatformName} {AppInfo.Version})";
        var body = sendFullReport ? Report() : "";
        Owner.Pop(1.25f);
        OutwardLinks.Open($"mailto:{OutwardLinks.SupportMailbox}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
        base.Click(position);
    }

    /// <summary>Escapes line feeds, spaces and the ASCII punctuation but for hyphens and underscores; the mail link escapes more.</summary>
    public static string UrlEncode(string text) =>
        string.Concat(text.Select(c => c is '\n' or ' ' || (char.IsAscii(c) && (char.IsPunctuation(c) || char.IsSymbol(c)) && c is not ('-' or '_'))
            ? $"%{(int)c:X2}"
            : $"{c}"));

    protected override void OnActivate()
    {
        Owner.LocalScale = Vector3.One;
        base.OnActivate();
    }

    static string ReportId()
    {
        // Not from the game's seeded stream: it tells one player from another.
        if (StoredSettings.GetString(ReportIdKey) == "")
            StoredSettings.SetString(ReportIdKey, $"{System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue):X}");
        return StoredSettings.GetString(ReportIdKey);
    }

    // A line loses what follows a word that names a secret, and any stored secret that it holds, however it is worded.
    static string Withhold(string line) =>
        StoredSecrets.Known.Aggregate(Secret.Replace(line, "$1 <withheld>"), (text, secret) => text.Replace(secret, "<withheld>"));

    static string Report()
    {
        var text = new StringBuilder($"\n\n{Rule}\nReport ID: {ReportId()}");
        text.Append($"\nPlayer Rank: {LevelManager.Instance.CurrentLevel}\nCoins: {GameState.CoinCount}");
        text.Append($"\nCloud Enabled: {FileManager.Instance?.CloudEnabled ?? false}");
        text.Append($"\n-----\nPrimary: {GameState.PersistentProfile.ToShortString()}");
        foreach (var profile in GameState.OtherProfiles.Values)
            text.Append($"-----\nSecondary: {profile.ToShortString()}");
        foreach (var profile in GameState.InvalidProfiles.Values)
            text.Append($"------\nInvalid: {profile.ToShortString()}");

        var lines = LogManager.Logs.Select(line => "\n" + Withhold(line)).ToList();
        if (lines.Count > 0)
            text.Append("-----").AppendJoin("", lines);
        if (text.Length > MaxBodyLength)
        {
            text.Length = MaxBodyLength - Truncated.Length;
            text.Append(Truncated);
        }

        return $"{text}\n{Rule}\n\n";
    }
}
