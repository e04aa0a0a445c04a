namespace Glennor.Game;

/// <summary>Seconds spent in some condition, added up over a run.</summary>
public class Achievement_Time : MeasuredAchievement
{
    /// <summary>The time carries over from run to run.</summary>
    public bool persistent;

    public float requiredTime = 10;

    protected override float Target => requiredTime;
    protected override bool CarriesOver => persistent;

    public void Increment(float amount) => Reach(Current + amount);

    public void ResetTime() => Current = 0;

    public override string ToString()
    {
        if (IsComplete)
            return description;
        if (!persistent && !IsRunUnderWay)
            return Best > 0 ? $"{description}, best is {Seconds(Maths.FloorToInt(Best))}" : description;

        var toGo = Maths.CeilToInt(requiredTime - Current);
        return toGo < requiredTime ? $"{description}, {Seconds(toGo)} to go" : description;
    }

    static string Seconds(int count) => count == 1 ? "1 second" : $"{count} seconds";
}
