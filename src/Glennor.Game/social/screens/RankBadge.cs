namespace Glennor.Game;

/// <summary>Puts the small badge of a rank beside a score or on a profile's card.</summary>
public static class RankBadge
{
    /// <summary>A rank outside the table shows the nearest one's badge.</summary>
    public static void Show(SceneObject node, int rank, float scale)
    {
        node.DestroyChildren();
        var ranks = LevelManager.Instance.levelDescriptors;
        var descriptor = ranks[Math.Clamp(rank, 1, ranks.Length) - 1];
        if ((descriptor.smallBadge ?? descriptor.largeBadge)?.Instantiate(node) is not { } badge)
            return;

        badge.LocalScale *= scale;
        badge.SetLayerRecursively(node.Layer);
    }
}
