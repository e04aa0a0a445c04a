/*
 * Picks a command from the arguments and runs it from the assets folder to a file or folder. Each
 * command returns its errors as a list, which Main prints to the error stream and turns into the
 * exit code. Preview and Sheet find pictures by name and render them directly, while Bake hands
 * the work to Bakery with a cache.
 */
using System.IO.Enumeration;

namespace Glennor.Baker;

/// <summary>The baker's command line. It runs from the repository's root.</summary>
static class Program
{
    const string Assets = "assets";
    const string Usage = """
        Run from the repository's root:
          bake OUT                             bakes assets/ into packs; GLENNOR_BAKE_CACHE names a cache to share
          preview NAMES[:FRAMES] PNG [ZOOM]    draws a contact sheet, as in: preview 'env_*,yeti:run.*,*.0' out.png 2
          sheet NAME PNG                       writes a picture's texture as it is, to paint over
        """;

    static int Main(string[] args)
    {
        // The missing folder is tested first, so it gives the usage text whatever the arguments
        // are. A zoom that is not a number falls through to the last case.
        var errors = args switch
        {
            _ when !Directory.Exists(Assets) => [Usage],
            ["bake", var output] => Bake(output),
            ["preview", var names, var png] => Preview(names, png, 1),
            ["preview", var names, var png, var zoom] when float.TryParse(zoom, out float factor) => Preview(names, png, factor),
            ["sheet", var name, var png] => Sheet(name, png),
            _ => [Usage],
        };
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;
    }

    static List<string> Bake(string output)
    {
        string cache = Environment.GetEnvironmentVariable("GLENNOR_BAKE_CACHE") ?? Path.Combine("artifacts", "bake-cache");
        return new Bakery(Assets, new BakeCache(cache), Path.Combine("tools", "Glennor.Baker")).Bake(output);
    }

    static List<string> Preview(string selection, string png, float zoom)
    {
        // The added "*" is the frame pattern when none is given: "yeti" becomes "yeti" and "*",
        // while "yeti:run.*" keeps "run.*" in second place.
        string[] patterns = [.. selection.Split(':'), "*"];
        var sources = AssetSource.FindAll(Assets).FindAll(s => s.Kind == PackEntryKind.Picture && Matches(patterns[0], s.Name));
        if (sources.Count == 0)
            return [$"No picture is named {patterns[0]}."];

        var errors = new List<string>();
        var baker = new PictureBaker();
        using var sheet = new ContactSheet(zoom);
        foreach (var source in sources)
        {
            // A picture that fails is reported and skipped, so the sheet still shows the others,
            // though the exit code is then 1.
            try
            {
                var (layout, raster) = baker.Bake(source.File);
                sheet.Add(source.Name, layout, raster, caption => Matches(patterns[1], caption));
                Console.WriteLine($"{source.Name} {layout.Width}x{layout.Height}");
            }
            catch (Exception e)
            {
                errors.Add(Bakery.Error(source, e.GetBaseException().Message));
            }
        }

        sheet.Save(png);
        return errors;
    }

    static List<string> Sheet(string name, string png)
    {
        // Takes the first picture with exactly this name, without wildcards.
        if (AssetSource.FindAll(Assets).Find(s => s.Kind == PackEntryKind.Picture && s.Name == name) is not { } source)
            return [$"No picture is named {name}."];

        var (_, raster) = new PictureBaker().Bake(source.File);
        using var image = SkiaSharp.SKImage.FromPixelCopy(raster.Info, raster.Bytes);
        using var encoded = image.Encode();
        Output.Write(png, encoded.ToArray());
        return [];
    }

    /// <summary>
    /// One matching pattern of the comma-separated list is enough; * and ? are wildcards and case
    /// is ignored.
    /// </summary>
    static bool Matches(string patterns, string name) =>
        patterns.Split(',').Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name));
}
