/*
 * Leaves the measuring to Achievement_Distance and calls ClearDistance when something of a listed
 * category is picked up.
 */
namespace Glennor.Game;

/// <summary>A stretch without picking up any of certain things.</summary>
public sealed class Achievement_AvoidCollect : Achievement_Distance
{
    public string[] collectableCategories = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        Collectable.OnPlayerCollect += OnPlayerCollect;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Collectable.OnPlayerCollect -= OnPlayerCollect;
    }

    void OnPlayerCollect(Player player, Collectable collectable)
    {
        // An empty list matches nothing, so then no pickup clears the distance.
        if (collectableCategories.Contains(collectable.category))
            ClearDistance();
    }
}
