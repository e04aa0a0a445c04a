using System.IO.Enumeration;
using SkiaSharp;

namespace Glennor.Playtest;

/// <summary>Saves pictures of the game that is running, for one shot of the catalogue.</summary>
sealed class Photographer(Display display, string folder, string shotName, string pattern)
{
    /// <summary>Whether a shot may hold a picture that the pattern asks for.</summary>
    public bool HasWork => Matches(shotName) || pattern.StartsWith(shotName + "-", StringComparison.OrdinalIgnoreCase);

    /// <summary>Lets a shot of many pictures skip the work for those that nobody asked for.</summary>
    public bool Wants(string detail) => Matches(shotName) || Matches(NameOf(detail));

    /// <summary>Saves what is on screen as "shot.png", or "shot-detail.png".</summary>
    public void Snap(string detail = "")
    {
        if (!Wants(detail))
            return;

        var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, display.Capture());
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        var path = Path.Combine(folder, NameOf(detail) + ".png");
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine($"{path}  ({display.DrawCalls} draw calls)");
    }

    string NameOf(string detail) => detail.Length == 0 ? shotName : $"{shotName}-{detail}";

    bool Matches(string name) => FileSystemName.MatchesSimpleExpression(pattern, name);
}
