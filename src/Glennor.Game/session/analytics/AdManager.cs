namespace Glennor.Game;

/// <summary>The state of one interstitial advert. No advert network is attached, and the game never asks for one.</summary>
public sealed class AdManager : Component
{
    public enum InterstitialState { None, TryingToCache, Cached, Showing, Finished }

    public static AdManager? Instance { get; private set; }

    public InterstitialState State { get; private set; }

    public bool ShowInterstitial()
    {
        if (State == InterstitialState.None)
            State = InterstitialState.TryingToCache;
        else if (State == InterstitialState.Cached)
            State = InterstitialState.Showing;
        return State == InterstitialState.Showing;
    }

    public void DidCacheInterstitial(string location)
    {
        if (State is InterstitialState.None or InterstitialState.TryingToCache)
            State = InterstitialState.Cached;
    }

    public void DidFailToCacheInterstitial(string location, string reason)
    {
        if (State == InterstitialState.TryingToCache)
            State = InterstitialState.None;
    }

    public void DidFinishInterstitial(string location, string reason)
    {
        State = InterstitialState.Finished;
        GUITutorials.Instance?.UpdateAutoShow();
        State = InterstitialState.TryingToCache;
    }

    protected override void OnCreate() => Instance = this;
}
