namespace Glennor.Game;

/// <summary>A detector that watches the run for one kind of stunt by the local human and scores it through its manager.</summary>
public abstract class Stunt : Component
{
    public StuntManager Manager { get; internal set; } = null!;

    /// <summary>Forgets whatever it remembers of the run.</summary>
    public virtual void OnReset() { }

    /// <summary>The first row for what the player rides; none on foot or on any other mount.</summary>
    protected static T? MountedRow<T>(T[] rows, Player player) where T : class, IMountRow
    {
        if (player is PlayerSkierMounted mounted)
        {
            foreach (var row in rows)
            {
                if (row.MountCategory == mounted.mountCategory)
                    return row;
            }
        }

        return null;
    }

    protected void Score(StuntScore row) => Manager.AddScore(row.score, row.description);

    protected void ScoreEvery(IEnumerable<CategoryScore> rows, string category)
    {
        foreach (var row in rows)
        {
            if (row.category == category)
                Score(row);
        }
    }
}
