/*
 * Builds the widget trees for the account panels and registers each under the name of the panel
 * class that it belongs to. Every property makes a fresh tree through WidgetKit, as an overlay or
 * as a modal window, and Field lays out the rows of the forms. The widgets are not kept in fields
 * here, so other code can reach them just by name: treat the name strings as a contract. Register
 * has to run before a panel is asked for by its name.
 */
using Glennor.Protocol;

namespace Glennor.Content;

/// <summary>The skins of the account box, the login and registration window, the account page and the notice.</summary>
public static class AccountScreens
{
    /// <summary>
    /// A title is 170 wide around LabelX, so it ends at -225; Field starts the input 10 to the
    /// right of that.
    /// </summary>
    const float FieldWidth = 420, FieldHeight = 52, LabelX = -310;

    // Its corner of the title screen is kept free for it.
    public static SceneObject AccountBox => WidgetKit.Overlay(nameof(GameMainMenuPanel), skin =>
    {
        var box = skin.Tile("Account", Place.At(TextAnchor.UpperLeft, 330, 104, 18, -18), Palette.Night);
        box.Picture("Face", Art.IconPerson, Place.At(TextAnchor.MiddleLeft, 56, 56, x: 16), Palette.Ice);
        // No wrapping, so that a long nickname stays on its line instead of running into the
        // Gemlet counts below.
        box.Label("NameText", "", Place.At(TextAnchor.UpperLeft, 230, 40, 84, -8), anchor: TextAnchor.MiddleLeft).Wraps = false;
        box.Label("LvText", "", Place.At(TextAnchor.UpperRight, 10, 10), WidgetKit.SmallSize);
        box.Picture("GemletIcon", Art.IconGem, Place.At(TextAnchor.LowerLeft, 28, 28, 84, 14), Palette.Ice);
        box.Label("GemletText", "", Place.At(TextAnchor.LowerLeft, 90, 36, 116, 10), WidgetKit.SmallSize, TextAnchor.MiddleLeft);
        box.Picture("OnlineIcon", Art.IconGlobe, Place.At(TextAnchor.LowerLeft, 28, 28, 210, 14), Palette.Gold);
        box.Label("OnlineGemletText", "", Place.At(TextAnchor.LowerLeft, 90, 36, 242, 10), WidgetKit.SmallSize, TextAnchor.MiddleLeft,
            Palette.Gold);
        // Comes last and fills the box, so its veil covers the name, level and counts. Showing or
        // hiding this one group switches the box between logged out and logged in.
        var loggedOut = box.Group("UnLogin");
        loggedOut.Box("Veil", Place.Fill(), Palette.Night, 26);
        loggedOut.Picture("Face", Art.IconPerson, Place.At(TextAnchor.MiddleLeft, 56, 56, x: 16), Palette.Slate);
        loggedOut.Button("LoginButton", "Log in", Place.At(TextAnchor.MiddleLeft, 214, 56, 90), Palette.Ember, Art.IconPerson);
    });

    public static SceneObject LoginWindow => WidgetKit.Modal(nameof(AccountLoginPanel), skin =>
    {
        // Login and Register are two groups in one panel, for one to be shown at a time. Both
        // contain an Account_InputField, a Password_InputField and a RegisterButton, so a search
        // has to go through the right group first.
        var login = skin.Group("Login");
        var window = Place.Center(760, 470);
        login.Dialog("Window", window, "Log in");
        // The length limits of account and nickname come from the protocol's Service, so the forms
        // follow when those change.
        Field(login, "Account_InputField", "Account", "account name", 70, Service.MaxIdLength);
        Field(login, "Password_InputField", "Password", "password", -4, 64, password: true);
        login.Button("LoginButton", "Log in", Place.Center(230, 58, 120, -110), Palette.Pine, Art.IconTick).Shortcuts = [Key.Enter];
        login.Button("RegisterButton", "New account", Place.Center(250, 58, -140, -110), Palette.Sky, Art.IconPencil);
        login.Button("TokenButton", "Check the account as a token", Place.Center(380, 40, 0, -180), Palette.Slate);
        login.CloseButton("CloseButton", window);

        // No close button in this group: Back, or Escape, is its way out.
        var register = skin.Group("Register");
        register.Dialog("Window", Place.Center(800, 640, y: -6), "New account");
        Field(register, "Account_InputField", "Account", "letters and digits", 178, Service.MaxIdLength);
        Field(register, "Name_InputField", "Nickname", "what others see", 112, Service.MaxNameLength);
        Field(register, "Password_InputField", "Password", "at least 8 characters", 46, 64, password: true);
        // Narrower than the other fields, to leave room for the button beside it: the field ends
        // at 85 and the button begins at 180.
        Field(register, "Mail_InputField", "Mail", "you@example.org", -20, 254, width: 300);
        register.Button("SendEmailVCButton", "Send code", Place.Center(170, 50, 265, -20), Palette.Plum, Art.IconMail);
        // The limit of 6 goes with the six digits that the placeholder promises.
        Field(register, "EmailVC_InputField", "Code", "six digits from the mail", -86, 6);
        // The 15 minutes are just words here and have to be kept in step with the service that
        // sends the code.
        register.Label("Hint", "The code comes by mail and works for 15 minutes.", Place.Center(640, 36, 40, -138),
            WidgetKit.SmallSize, color: Palette.Ice);
        register.Button("RegisterButton", "Register", Place.Center(230, 58, 130, -218), Palette.Pine, Art.IconTick);
        register.Button("BackButton", "Back", Place.Center(200, 58, -150, -218), Palette.Slate, Art.IconBack).Shortcuts = [Key.Escape];
    });

    public static SceneObject UserWindow => WidgetKit.Modal(nameof(UserPanel), skin =>
    {
        var window = Place.Center(620, 440);
        skin.Dialog("Window", window, "Account");
        skin.CloseButton("CloseButton", window);
        skin.Button("LoginButton", "Log in", Place.Center(300, 60, y: 90), Palette.Ember, Art.IconPerson);
        // Has the same place as Log in and is drawn over it, so the panel has to show whichever
        // fits and hide the other.
        skin.Button("LoginOutButton", "Log out", Place.Center(300, 60, y: 90), Palette.Slate, Art.IconExit);
        skin.Button("MarketButton", "Gemlet market", Place.Center(300, 60, y: 10), Palette.Plum, Art.IconGem);
        var channel = skin.Button("ToVidnookButton", "Our channel", Place.Center(300, 60, y: -70), Palette.Sky, Art.IconGlobe);
        // A child of the button, placed from the button's centre, so it moves and hides with it.
        channel.Label("Note", "A first visit to the channel brings 50 Gemlets.", Place.Center(520, 36, y: -66), WidgetKit.SmallSize,
            color: Palette.Ice);
    });

    // A card in the sky under the account box that it speaks of, rather than a window, so that it never stands between a player
    // and the slope; small enough to keep clear of the logo and the trail sign from 4:3 to 21:9.
    public static SceneObject NoticeWindow => WidgetKit.Overlay(nameof(ImportantNoticePanel), skin =>
    {
        // The account box ends 122 below the top edge, 18 of margin and 104 of height, so 138
        // leaves a gap of 16. Kept in a variable because PlaceOnTitle gets it again, along with a
        // copy whose offset is 42 lower.
        var onTitle = Place.At(TextAnchor.UpperLeft, 228, 186, 18, -138);
        var card = skin.Box("Card", onTitle, Palette.Night.WithAlpha(0.92f), 26);
        card.Label("Title", "Now online!", Place.At(TextAnchor.UpperLeft, 170, 40, 16, -8), anchor: TextAnchor.MiddleLeft,
            color: Palette.Gold);
        // The margins keep the text between its neighbours: the title ends 8 + 40 = 48 from the
        // top, and the toggle reaches 10 + 38 = 48 from the bottom, within the 52 left there.
        card.Label("Text", "Log in here, then press Online to race friends to 5,000 m.", Place.Fill(16, 48, 12, 52),
            WidgetKit.SmallSize - 1, TextAnchor.UpperLeft);
        card.IconButton("CloseButton", Art.IconClose, Place.At(TextAnchor.UpperRight, 40, 40, -8, -8), Palette.Slate);
        var never = card.Toggle("NotpromptToggle", "Don't show again", Place.At(TextAnchor.LowerLeft, 204, 38, 12, 10));
        // Relies on Toggle making a child called Label; without one this would fail while the card
        // is built.
        never.Owner.Find<Label>("Label")!.FontSize = WidgetKit.SmallSize;

        // It stays open into a run until it is closed: there it goes below the score, which reaches lower in a 4:3 window.
        skin.Owner.Add(new PlaceOnTitle { widget = card, onTitle = onTitle, elsewhere = onTitle with { Offset = new Vector2(18, -180) } });
    });

    public static SceneObject ServerLogin => WidgetKit.Modal(nameof(LoginPanel), skin =>
    {
        skin.Dialog("Window", Place.Center(700, 440), "Game server");
        Field(skin, "IdInputField", "Account", "account name", 80, Service.MaxIdLength);
        Field(skin, "NameInputField", "Nickname", "what others see", 14, Service.MaxNameLength);
        skin.Toggle("IsUserAgreement", "I have read and accept the user agreement", Place.Center(520, 44, -20, -56));
        skin.Button("UserAgreementButton", "Read it", Place.Center(150, 44, 250, -56), Palette.Slate);
        skin.Button("LoginButton", "Log in", Place.Center(220, 58, y: -140), Palette.Pine, Art.IconTick);
        // Added after the form, so that it lies over it while it is shown. Its own Window and
        // CloseButton belong to this group.
        var agreement = skin.Group("UserAgreement");
        agreement.Dialog("Window", Place.Center(760, 520), "User agreement");
        // In a scroll list, so that a longer agreement still fits the window.
        agreement.ScrollList(Place.Center(660, 300, y: 10)).Paragraph("Text",
            "Play fairly and kindly. Your account name, nickname and chat lines are seen by other players and kept by the service " +
            "that you play on. Do not share your password. The service may end a link that floods it or misbehaves.");
        agreement.Button("CloseButton", "OK", Place.Center(180, 56, y: -200), Palette.Pine, Art.IconTick);
    });

    /// <summary>
    /// Each entry is a function, so a tree is built when its panel is asked for and not here. With
    /// nameof as the key, renaming a panel class through the compiler's tools keeps the two
    /// together.
    /// </summary>
    public static void Register()
    {
        Resources.Register(nameof(LoginPanel), () => ServerLogin);
        Resources.Register(nameof(GameMainMenuPanel), () => AccountBox);
        Resources.Register(nameof(AccountLoginPanel), () => LoginWindow);
        Resources.Register(nameof(UserPanel), () => UserWindow);
        Resources.Register(nameof(ImportantNoticePanel), () => NoticeWindow);
    }

    /// <summary>
    /// Adds a title called name + "Title" and the input itself under the plain name. Half the width
    /// is added to x because places are given by their centre: 420 gives -310 + 95 + 210 = -5, and
    /// 300 gives -65, so both begin at -215 and the left edges line up. The limit is the greatest
    /// number of characters.
    /// </summary>
    static void Field(Widget parent, string name, string title, string placeholder, float y, int limit, bool password = false,
        float width = FieldWidth)
    {
        parent.Label(name + "Title", title, Place.Center(170, FieldHeight, LabelX, y), anchor: TextAnchor.MiddleRight);
        parent.InputField(name, placeholder, Place.Center(width, FieldHeight, LabelX + 95 + width / 2, y), password, limit);
    }
}
