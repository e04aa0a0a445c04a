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

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);
}
