namespace Glennor.Game;

/// <summary>
/// Makes the rewarded cards ready. They are our own and come with the game, so they are ready as soon as this is made.
/// </summary>
public sealed class AdsInitializer : Component
{
    public static AdsInitializer? adsInitializer;

    public string _androidGameId = "";
    public string _iOSGameId = "";
    public bool _testMode = true;
    public string _gameId = "";
    public bool isLoadAds;

    protected override void OnCreate()
    {
        adsInitializer = this;
        _gameId = OperatingSystem.IsIOS() ? _iOSGameId : _androidGameId;
        Log.Info($"Rewarded cards ready ({_gameId}{(_testMode ? ", test" : "")}).");
        isLoadAds = true;
    }

    protected override void OnDestroy()
    {
        if (adsInitializer == this)
            adsInitializer = null;
    }
}
