/*
 * Adds up the amounts that subclasses pass to Increment, and lets Reach store the best and
 * complete the challenge at requiredTime.
 */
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

    public override string ToString() => Describe().Letters.ToString();

    public override FormattedText Describe()
    {
        if (IsComplete)
            return $"{description}";
        if (!persistent && !IsRunUnderWay)
        {
            var best = Maths.FloorToInt(Best);
            if (Best > 0)
                return $"{description}, best is {best} {Seconds(best)}";
            return $"{description}";
        }

        // Rounded up: with 10 required and 7.2 done, 2.8 becomes 3 to go. At 0.5 done it is still
        // 10, which is not below requiredTime, so the plain description is shown until a whole
        // second has passed.
        var toGo = Maths.CeilToInt(requiredTime - Current);
        if (toGo < requiredTime)
            return $"{description}, {toGo} {Seconds(toGo)} to go";
        return $"{description}";
    }

    static string Seconds(int count) => count == 1 ? "second" : "seconds";
}
