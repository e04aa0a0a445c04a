namespace Glennor.Harness;

/// <summary>
/// A stand-in for a player. It only presses and releases, and knows only what is on screen and how its form handles.
/// </summary>
public abstract class Bot(TestGame game)
{
    bool m_holding;

    public static string[] Names => ["idle", "novice", "skilled"];

    /// <summary>The seed is for its own slips; it draws nothing from the game's randomness.</summary>
    public static Bot Named(string name, TestGame game, int seed = 1) => name switch
    {
        "idle" => new IdleBot(game),
        "novice" => new SkiingBot(game, Skill.Novice, seed),
        "skilled" => new SkiingBot(game, Skill.Skilled, seed),
        _ => throw new ArgumentException($"There is no bot called \"{name}\"."),
    };

    protected bool IsHolding => m_holding;

    /// <summary>Looks, and moves its finger. Call it before each frame.</summary>
    public void Act()
    {
        bool hold = Player.Instance is { } player && SkiGameManager.Instance is { Playing: true } && Decide(player);
        if (hold != m_holding)
            game.Hold(m_holding = hold);
    }

    /// <summary>Plays until the time is up or the run is over.</summary>
    public void Play(float seconds)
    {
        for (int frame = 0; frame < seconds / TestGame.FrameTime && !SkiGameManager.Instance.Finished; frame++)
        {
            Act();
            game.Step();
        }

        game.Hold(m_holding = false);
    }

    protected abstract bool Decide(Player player);

    sealed class IdleBot(TestGame game) : Bot(game)
    {
        protected override bool Decide(Player player) => false;
    }
}
