namespace Glennor.Engine;

/// <summary>The game's clocks, in seconds. They move only when the loop is stepped.</summary>
public static class Time
{
    // A stall is not caught up beyond this, or the catching up would itself stall.
    const float LongestFrame = 0.1f;
    const float DefaultPhysicsStep = 0.02f;

    static double s_now;
    static double s_real;
    static double s_physics;
    static double s_sceneStart;
    static float s_frameDelta;

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static float PhysicsStep { get; set; } = DefaultPhysicsStep;

    /// <summary>Game time of this frame, or the step's length during a physics step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : s_frameDelta;

    public static float RealDelta { get; private set; }
    public static float Now => (float)Clock(realTime: false);
    public static float RealNow => (float)s_real;

    /// <summary>Game time of the latest physics step.</summary>
    public static float PhysicsNow => (float)s_physics;

    /// <summary>How far this frame lies between the latest physics step (0) and the next (1).</summary>
    public static float PhysicsBlend => Maths.Clamp01((float)(s_now - s_physics) / PhysicsStep);

    public static float SinceSceneLoad => (float)(s_now - s_sceneStart);
    public static int Frame { get; private set; }
    public static bool InPhysicsStep { get; private set; }

    internal static double Clock(bool realTime) => realTime ? s_real : InPhysicsStep ? s_physics : s_now;

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        s_real += realSeconds;
        s_frameDelta = Math.Min(realSeconds, LongestFrame) * Scale;
        s_now += s_frameDelta;
    }

    /// <summary>Enters the next physics step that is due, or leaves physics when none is.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = s_physics + PhysicsStep <= s_now;
        if (InPhysicsStep)
            s_physics += PhysicsStep;
        return InPhysicsStep;
    }

    internal static void MarkSceneLoad() => s_sceneStart = s_now;

    internal static void Reset()
    {
        s_now = s_real = s_physics = s_sceneStart = 0;
        s_frameDelta = RealDelta = 0;
        Frame = 0;
        Scale = 1;
        PhysicsStep = DefaultPhysicsStep;
        InPhysicsStep = false;
    }
}
