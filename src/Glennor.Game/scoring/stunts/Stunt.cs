namespace Glennor.Game;

/// <summary>A detector that watches the run for one kind of stunt by the local human and scores it through its manager.</summary>
public abstract class Stunt : Component
{
    public StuntManager Manager { get; internal set; } = null!;

    /// <summary>Forgets whatever it remembers of the run.</summary>
    public virtual void OnReset() { }

    /// <summary>The first row of the category; the key is best a static lambda, as a closure would make garbage at each stunt.</summary>
    protected static T? RowFor<T>(T[] rows, Func<T, string> category, string? wanted) where T : class
    {
        foreach (var row in rows)
        {
            if (category(row) == wanted)
                return row;
        }

        return null;
    }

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

    protected void ScoreEvery(CategoryScore[] rows, string category)
    {
        foreach (var row in rows)
        {
            if (row.category == category)
                Score(row);
        }
    }
}
