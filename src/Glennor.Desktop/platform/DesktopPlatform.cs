using System.Runtime.InteropServices;

namespace Glennor.Desktop;

/// <summary>The computer that the game runs on.</summary>
sealed class DesktopPlatform(
    string dataFolder, Func<ServiceAddress?> findService, Func<ServiceAddress?> knownService, Func<string?> serviceFault) : IPlatform
{
    public string DataFolder => dataFolder;
    public string GraphicsDeviceName { get; set; } = "";
    public string DeviceModel => RuntimeInformation.RuntimeIdentifier;
    public string UserName => Environment.UserName;
    public DateTimeOffset Now => DateTimeOffset.Now;
    public IKeyStore KeyStore { get; } = new UserKeyStore(Path.Combine(dataFolder, "keys"));

    /// <summary>The game can always reach the service that it hosts itself, and finds out about others by trying.</summary>
    public bool IsNetworkReachable => true;

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public ServiceAddress? FindService() => findService();

    public string? ServiceFault => serviceFault();

    public ServiceAddress? KnownService => knownService();

    public void OpenUrl(Uri address)
    {
        if (Sdl.SDL_OpenURL(address.AbsoluteUri) != 0)
            Log.Warning($"No program could be started for a {address.Scheme} address.");
    }

    /// <summary>Keeps the system's screen saver off; it stays off until the window closes.</summary>
    public void KeepScreenAwake() => Sdl.SDL_DisableScreenSaver();
}
