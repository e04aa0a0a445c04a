/*
 * On enabling during a run, shuffles the weighted items and offers them to the foreground spawn
 * manager until one is placed, so a refused pick gives way to the next.
 */
namespace Glennor.Game;

/// <summary>Places one weighted random pick where it stands, during a run only. What it places stays put.</summary>
public sealed class RandomSpawner : Component
{
    public sealed class Item
    {
        public SpawnParams spawnParams = null!;
        public int weighting = 1;
    }

    public Item[] items = [];
    public SpawnManager.SpawnFlags spawnFlags = SpawnManager.SpawnFlags.IgnoreAll;

    List<Item>? m_shuffledItems;

    protected override void OnEnable()
    {
        if (SkiGameManager.Instance is not { Started: true } || SpawnManager.ForegroundInstance is not { } manager)
            return;

        // Built at the first use and kept: a weighting of 3 enters its item three times, and 0
        // leaves it out.
        m_shuffledItems ??= [.. items.SelectMany(item => Enumerable.Repeat(item, item.weighting))];
        ListUtils.Shuffle(m_shuffledItems);
        foreach (var item in m_shuffledItems)
        {
            if (manager.ManualSpawn(item.spawnParams, Owner.Position, Owner.Rotation, spawnFlags) is not { } placed)
                continue;

            placed.GetComponent<CircleCollider>()?.Enabled = false;
            placed.GetComponent<Skier>()?.Enabled = false;
            return;
        }
    }
}
