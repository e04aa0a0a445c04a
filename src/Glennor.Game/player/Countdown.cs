namespace Glennor.Game;

/// <summary>Timers that are kept as plain seconds left.</summary>
static class Countdown
{
    /// <summary>Runs a timer that is above 0; true in the one call that uses it up.</summary>
    public static bool Elapses(ref float secondsLeft, float elapsed)
    {
        if (secondsLeft <= 0)
            return false;

        secondsLeft -= elapsed;
        return secondsLeft <= 0;
    }
}
