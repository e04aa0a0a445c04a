namespace Glennor.Game;

/// <summary>Facts of this build, as profiles, reports and the web service know them.</summary>
public static class AppInfo
{
    public const string Version = "1.5.3";
    public const string PlatformName = "Android";
}
