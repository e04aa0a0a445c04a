namespace Glennor.Game;

/// <summary>The addresses that lead out of the game. They are the installation's settings, and empty until someone fills them in.</summary>
public static class OutwardLinks
{
    public static string SupportMailbox => Configuration.Get("support_mailbox");

    public static string StorePage => Configuration.Get("store_url");

    public static string SocialPage => Configuration.Get("social_page_url");

    public static string Channel => Configuration.Get("channel_url");

    /// <param name="number">From 1.</param>
    public static (string Name, string Url) OtherGame(int number) =>
        (Configuration.Get($"other_game_{number}_name"), Configuration.Get($"other_game_{number}_url"));

    public static bool Open(string address) => address != "" && Application.OpenUrl(address);

    /// <summary>The network's own app is for phones; on a computer the page opens in the browser.</summary>
    public static bool OpenSocialPage(string appUrl, string webUrl) => Open(webUrl);
}

/// <summary>Opens an address, and is not there when it has none.</summary>
public abstract class GUILinkButton : GUIButton
{
    public string url = "";

    public override void Click(Vector3 position)
    {
        base.Click(position);
        OutwardLinks.Open(url);
    }

    protected override void OnCreate() => Owner.SetActive(url != "");
}

public sealed class GUIOtherGameLinkButton : GUILinkButton;

public sealed class GUICustomLinkButton : GUILinkButton;

/// <summary>Opens the game's page on the social network, and is not there when it has none.</summary>
public sealed class GUIFacebookLinkButton : GUIButton
{
    public string appUrl = "";
    public string webUrl = "";

    public override void Click(Vector3 position)
    {
        base.Click(position);
        OutwardLinks.OpenSocialPage(appUrl, webUrl);
    }

    protected override void OnCreate() => Owner.SetActive(webUrl != "");
}
