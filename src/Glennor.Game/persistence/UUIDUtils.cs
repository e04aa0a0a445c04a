using System.Text;

namespace Glennor.Game;

/// <summary>The ids of this installation: random, made on first use, and kept where erasing the profiles spares them.</summary>
public static class UUIDUtils
{
    const int MaxLength = 128;

    /// <summary>Names and scrambles the device's profile, so it is the same at every start.</summary>
    public static string GetUniqueDeviceId() => ReadOrCreate("device-id") ?? "generateUDID64646494676449";

    /// <summary>The shared id that stands in when none can be kept.</summary>
    public const string NoSharedId = "generate64646494676449";

    /// <summary>The id that this installation's profiles share; null when none can be kept.</summary>
    public static string? TryGetSharedId() => ReadOrCreate("shared-id");

    /// <summary>Null when no id can be kept: a new one at every start would scatter the progress over many profiles.</summary>
    static string? ReadOrCreate(string fileName)
    {
        string path = Path.Combine(Folders.Root, fileName);
        string id = Encoding.ASCII.GetString(SafeFile.TryRead(path, MaxLength) ?? []).Trim();
        if (id != "" && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'))
            return id;

        if (File.Exists(path))
            SafeFile.SetAside(path);

        // Not from the game's random source: two devices started with one seed must still differ.
        id = Guid.NewGuid().ToString("N");
        return SafeFile.TryWrite(path, Encoding.ASCII.GetBytes(id)) ? id : null;
    }
}
