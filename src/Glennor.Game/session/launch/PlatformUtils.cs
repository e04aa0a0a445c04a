namespace Glennor.Game;

public enum Platform { None, iOS, GooglePlay, Amazon, Nook }

/// <summary>Which store's data this build reads where content has some for each.</summary>
public static class PlatformUtils
{
    public static Platform TargetPlatform => Platform.GooglePlay;
}
