namespace Glennor.Game;

/// <summary>The state of one interstitial advert. No advert network is attached, and the game never asks for one.</summary>
public sealed class AdManager : Component
{
    public enum InterstitialState { None, TryingToCache, Cached, Showing, Finished }

    /// <summary>How an advert network knows the game.</summary>
    public struct AppId
    {
        public string id;
        public string signature;
    }

    /// <summary>Seconds between a request to show and the show.</summary>
    public float interstitialDelay = 2;

    public AppId iOSAppId;
    public AppId googlePlayAppId;

    public static AdManager? Instance { get; private set; }

    public InterstitialState State { get; private set; }

    public bool ShowInterstitial()
    {
        switch (State)
        {
            case InterstitialState.None:
                State = InterstitialState.TryingToCache;
                return false;
            case InterstitialState.Cached:
                State = InterstitialState.Showing;
                CallAfter(interstitialDelay, DelayedShowInterstitial);
                return true;
            default:
                return State == InterstitialState.Showing;
        }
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

    // With no network there is nothing to show and nothing to tell it.
    public void DelayedShowInterstitial() { }

    public void LocalLog(string message) { }

    protected override void OnCreate() => Instance = this;
}
