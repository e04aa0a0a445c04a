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

    InterstitialState m_interstitialState;

    public InterstitialState State => m_interstitialState;

    public bool ShowInterstitial()
    {
        switch (m_interstitialState)
        {
            case InterstitialState.None:
                m_interstitialState = InterstitialState.TryingToCache;
                return false;
            case InterstitialState.Cached:
                m_interstitialState = InterstitialState.Showing;
                CallAfter(interstitialDelay, DelayedShowInterstitial);
                return true;
            default:
                return m_interstitialState == InterstitialState.Showing;
        }
    }

    public void DidCacheInterstitial(string location)
    {
        if (m_interstitialState is InterstitialState.None or InterstitialState.TryingToCache)
            m_interstitialState = InterstitialState.Cached;
    }

    public void DidFailToCacheInterstitial(string location, string reason)
    {
        if (m_interstitialState == InterstitialState.TryingToCache)
            m_interstitialState = InterstitialState.None;
    }

    public void DidFinishInterstitial(string location, string reason)
    {
        m_interstitialState = InterstitialState.Finished;
        GUITutorials.Instance?.UpdateAutoShow();
        m_interstitialState = InterstitialState.TryingToCache;
    }

    // With no network there is nothing to show and nothing to tell it.
    public void DelayedShowInterstitial() { }

    public void LocalLog(string message) { }

    protected override void OnCreate() => Instance = this;
}
