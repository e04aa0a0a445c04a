namespace Glennor.Engine;

/// <summary>The layout of the data folder. Nothing here touches the disk: a folder is made by the first write into it.</summary>
public static class Folders
{
    /// <summary>
    /// Holds the other folders and, beside them, what must survive erasing the profiles: settings, ids and keys.
    /// </summary>
    public static string Root => Application.DataFolder;

    /// <summary>The profiles of this and other devices.</summary>
    public static string Documents => Path.Combine(Root, "documents");

    /// <summary>Backup copies of the profiles, and the player's custom content.</summary>
    public static string PersistentData => Path.Combine(Root, "data");

    /// <summary>Whatever can be fetched again.</summary>
    public static string Cache => Path.Combine(Root, "cache");

    public static string Logs => Path.Combine(Root, "logs");

    /// <summary>The path of a file directly inside a folder, for names that come from outside the program.</summary>
    /// <exception cref="IOException">The name is empty or would lead somewhere else.</exception>
    public static string FileIn(string folder, string fileName) =>
        IsPlainName(fileName) ? Path.Combine(folder, fileName) : throw new IOException($"'{fileName}' is not a plain file name.");

    /// <summary>Refuses the separators of every system, so that a name means the same wherever a file is carried.</summary>
    public static bool IsPlainName(string fileName) =>
        fileName is not ("" or "." or "..") && fileName.AsSpan().IndexOfAny("/\\:\0") < 0;
}
