namespace Glennor.Game;

/// <summary>A round hazard that hits the first registered player to touch it.</summary>
public sealed class Hazard_Circle : Hazard
{
    public float radius = 1;

    /// <summary>Those that can hit someone now.</summary>
    public static List<Hazard_Circle> All { get; } = [];

    // Room in the list for every one there is, so that one switched on in play does not grow it.
    static int s_made;

    protected override void OnCreate() => All.EnsureCapacity(++s_made);

    protected override void OnDestroy() => s_made--;

    protected override void OnEnable()
    {
        base.OnEnable();
        All.Add(this);
    }

    protected override void OnDisable() => All.Remove(this);

    protected override void OnFrame()
    {
        foreach (var player in PlayerManager.GetPlayers(PlayerManager.PlayerGroup.All))
        {
            if (!player.Touches(Owner, radius))
                continue;

            // The hit may change the list.
            player.Hit(this);
            return;
        }
    }
}
