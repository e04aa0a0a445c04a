namespace Glennor.Game;

/// <summary>A challenge whose progress is a measured amount. What is stored is the best ever reached.</summary>
public abstract class MeasuredAchievement : Achievement
{
    public override bool IsComplete => GameState.GetFloat(Name) >= Target;

    protected abstract float Target { get; }

    /// <summary>A run starts from the stored amount instead of 0.</summary>
    protected virtual bool CarriesOver => false;

    protected float Current { get; set; }
    protected float Best { get; private set; }

    public override void MigrateToProfile(Profile profile) => profile.MigrateFloat(Name);

    protected void Reach(float amount)
    {
        Current = amount;
        Best = Math.Max(Best, amount);
        if (amount >= Target)
            Complete();
        else
            Save();
    }

    protected FormattedText MetresToGo() => $"{description}, {Maths.CeilToInt(Target - Current)} metres to go";

    protected FormattedText BestMetres() => $"{description}, best is {Maths.FloorToInt(Best)} metres";

    protected override void OnComplete() => Current = Best = Target;

    protected override void OnLoad()
    {
        Best = GameState.GetFloat(Name);
        Current = CarriesOver ? Best : 0;
    }

    protected override void OnSave() => GameState.SetFloat(Name, Best);
}
