namespace Glennor.Engine;

/// <summary>Data that objects share: copying a template copies the reference, never the asset.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    /// <summary>
    /// The game's one asset of this name, set up on first use. It exists before <paramref name="setUp"/> runs, so assets and
    /// templates may refer to each other in cycles.
    /// </summary>
    public static T Of<T>(string name, Action<T> setUp) where T : Asset, new()
    {
        if (Definitions.Find(name, setUp) is T known)
            return known;

        var asset = new T { Name = name };
        Definitions.Add(name, setUp, asset);
        setUp(asset);
        return asset;
    }

    public override string ToString() => Name;
}
