namespace Glennor.Harness;

/// <summary>What a frame of play met that may make it allocate, which a frame that allocates nothing need not meet.</summary>
[Flags]
public enum FrameEvents
{
    None = 0,

    /// <summary>Play stopped in it: the run ended, or a screen between runs came up.</summary>
    PlayStopped = 1,

    /// <summary>A challenge was completed, which records it and saves.</summary>
    ChallengeCompleted = 2,

    /// <summary>A file was written, such as the profile or the stored settings.</summary>
    Saved = 4,

    /// <summary>The profile began a figure that it had not counted before.</summary>
    FirstFigure = 8,

    /// <summary>A component was created, as on an object that wakes for the first time.</summary>
    ComponentCreated = 16,
}

/// <summary>
/// Whether a frame of play is steady, one that the game meets again and again and that should make no garbage. Take a mark
/// before the step, outside what is measured, and ask it afterwards what the step met.
/// </summary>
public readonly record struct SteadyFrame(long Created, long FiguresBegun, int Completed, long Written)
{
    /// <summary>What keeps a frame from counting as steady.</summary>
    public const FrameEvents Unsteady = FrameEvents.PlayStopped | FrameEvents.ChallengeCompleted | FrameEvents.Saved
        | FrameEvents.FirstFigure | FrameEvents.ComponentCreated;

    public static SteadyFrame Mark() => new(
        Component.CreatedCount, Profile.StatsBegun, AchievementManager.Instance?.CompletedActiveAchievementCount ?? 0,
        SafeFile.WriteCount);

    /// <summary>What the frames since the mark met.</summary>
    public FrameEvents Since()
    {
        var met = FrameEvents.None;
        if (SkiGameManager.Instance is not { CurrentState: SkiGameManager.State.Playing, Finished: false })
            met |= FrameEvents.PlayStopped;
        if ((AchievementManager.Instance?.CompletedActiveAchievementCount ?? 0) != Completed)
            met |= FrameEvents.ChallengeCompleted;
        if (SafeFile.WriteCount != Written)
            met |= FrameEvents.Saved;
        if (Profile.StatsBegun != FiguresBegun)
            met |= FrameEvents.FirstFigure;
        if (Component.CreatedCount != Created)
            met |= FrameEvents.ComponentCreated;
        return met;
    }

    public static bool IsSteady(FrameEvents met) => (met & Unsteady) == 0;
}
