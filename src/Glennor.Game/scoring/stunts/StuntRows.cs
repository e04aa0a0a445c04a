namespace Glennor.Game;

/// <summary>A row of a stunt's table that applies to one mount.</summary>
public interface IMountRow
{
    string MountCategory { get; }
}

/// <summary>The style text and base points of a stunt.</summary>
public abstract class StuntScore(string description, float score)
{
    public string description = description;
    public float score = score;
}

public abstract class CategoryScore(string category, string description, float score) : StuntScore(description, score)
{
    public string category = category;
}

public abstract class MountedScore(string description, float score) : StuntScore(description, score), IMountRow
{
    public string mountCategory = "";

    string IMountRow.MountCategory => mountCategory;
}

/// <summary>A stunt on a line, scored by the line's category and by what the player rides.</summary>
public abstract class LineStunt : Stunt
{
    public sealed class MountDescriptor() : MountedScore("Slide!", 50);

    public abstract class LineRow
    {
        public string colliderCategory = "";
        public MountDescriptor[] mountDescriptors = [];
        public MountDescriptor defaultDescriptor = new();
    }

    protected void Score(LineRow row, Player player) => Score(MountedRow(row.mountDescriptors, player) ?? row.defaultDescriptor);
}
