namespace Glennor.Baker;

/// <summary>A file under the assets folder that is baked: its top folder is its pack, its file name the asset's name.</summary>
sealed record AssetSource(string File, string Pack, string Name, PackEntryKind Kind)
{
    /// <summary>The name as a member of the generated classes: env_rock_01 is EnvRock01.</summary>
    public string Identifier => string.Concat(
        Name.Split(['_', '-', ' '], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>Files and folders whose names start with an underscore hold shared pieces and are left out.</summary>
    public static List<AssetSource> FindAll(string folder)
    {
        var sources = new List<AssetSource>();
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string[] steps = Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar);
            PackEntryKind? kind = Path.GetExtension(file) switch
            {
                ".svg" => PackEntryKind.Picture,
                ".sound" or ".score" => PackEntryKind.Sound,
                _ => null,
            };
            if (kind != null && steps.Length > 1 && !steps.Any(step => step[0] == '_' || step == "node_modules"))
                sources.Add(new AssetSource(Path.GetFullPath(file), steps[0],
                    Path.GetFileNameWithoutExtension(file), kind.Value));
        }

        return sources;
    }
}
