namespace Glennor.Harness;

/// <summary>A machine without a window, whose calendar moves with the stepped clock.</summary>
public sealed class HeadlessPlatform(string dataFolder) : IPlatform
{
    public string DataFolder { get; } = dataFolder;
    public string GraphicsDeviceName { get; set; } = "Headless";
    public string DeviceModel => "Headless";
    public string UserName => "Tester";
    public DateTimeOffset Now { get; set; } = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);
    public bool IsNetworkReachable { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedUrls { get; } = [];
    public IKeyStore KeyStore { get; } = new ScramblingKeyStore();

    /// <summary>Unless it is set, the game is offline.</summary>
    public ServiceAddress? Service { get; set; }

    /// <summary>How often the game looked for a service, which the desktop program would have started by then.</summary>
    public int ServiceSearches { get; private set; }

    public ServiceAddress? FindService()
    {
        ServiceSearches++;
        return Service;
    }

    /// <summary>As the desktop program's: only a service that the game has looked for is known.</summary>
    public ServiceAddress? KnownService => ServiceSearches > 0 ? Service : null;

    public string? ServiceFault { get; set; }

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    /// <summary>The game has asked that the screen never sleep.</summary>
    public bool ScreenKeptAwake { get; private set; }

    public void KeepScreenAwake() => ScreenKeptAwake = true;

    /// <summary>Protects nothing, but shows whether a secret went through the key store.</summary>
    sealed class ScramblingKeyStore : IKeyStore
    {
        public byte[] Protect(byte[] secret) => [.. secret.Select(part => (byte)~part)];

        public byte[] Unprotect(byte[] encrypted) => Protect(encrypted);
    }
}
