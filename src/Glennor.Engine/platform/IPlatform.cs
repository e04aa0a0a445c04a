namespace Glennor.Engine;

/// <summary>What the game needs of the machine it runs on. The desktop program is one; tests bring their own.</summary>
public interface IPlatform
{
    /// <summary>The folder that holds everything the game stores.</summary>
    string DataFolder { get; }

    string GraphicsDeviceName { get; }
    string DeviceModel { get; }
    string UserName { get; }
    DateTimeOffset Now { get; }
    bool IsNetworkReachable { get; }
    string Clipboard { get; set; }
    IKeyStore KeyStore { get; }

    /// <summary>
    /// Where online play is, or null if nowhere. A service that the program hosts itself is listening when this returns.
    /// </summary>
    ServiceAddress? FindService();

    /// <summary>Why the service that this program would host itself could not start, while it cannot.</summary>
    string? ServiceFault => null;

    /// <summary>Where online play is, if that is known without starting a service of the program's own.</summary>
    ServiceAddress? KnownService => FindService();

    /// <summary>Hands an address to the browser or the mail client.</summary>
    void OpenUrl(Uri address);

    /// <summary>Keeps the screen from dimming, locking or sleeping for as long as the game runs.</summary>
    void KeepScreenAwake();
}
