/*
 * Creates an instance of each stunt template and gives it a reference back, through which it
 * scores. AddScore raises the combo and passes the points on to SkiGameManager, while damage to a
 * human player ends the combo. Reset clears the combo and each detector, and takes up the current
 * rank's limit. Listeners of OnComboChanged hear of raises and breaks, but not of the clearing in
 * Reset or OnEnable.
 */
namespace Glennor.Game;

/// <summary>Owns the stunt detectors and the combo, which stunts raise up to the rank's limit and any damage breaks.</summary>
public sealed class StuntManager : Component
{
    public Stunt[] stunts = [];
    public Sound? breakComboSound;

    readonly List<Stunt> m_stuntInstances = [];

    public delegate void OnComboChangedDelegate(int combo);

    public event OnComboChangedDelegate? OnComboChanged;

    public static StuntManager Instance { get; private set; } = null!;

    public int Combo { get; private set; }
    public int MaxCombo { get; private set; } = 1;

    /// <summary>The points count at the combo that the stunt itself has just raised.</summary>
    public void AddScore(float points, string description, int comboIncrease = 1)
    {
        if (SkiGameManager.Instance.Finished)
            return;
        // With a limit of 4 and a combo of 3, a double backflip gives min(3 + 2, 4) = 4. At the
        // limit the points still count, but no change is announced.
        if (Combo < MaxCombo)
        {
            Combo = Math.Min(Combo + comboIncrease, MaxCombo);
            OnComboChanged?.Invoke(Combo);
        }

        SkiGameManager.Instance.AddScore(points, Combo, description);
    }

    public void BreakCombo()
    {
        // With no combo there is nothing to lose, so neither sound nor event follows.
        if (Combo <= 0)
            return;
        SoundManager.Instance.PlaySound(breakComboSound);
        SkiGameManager.Instance.BreakCombo();
        Combo = 0;
        OnComboChanged?.Invoke(0);
    }

    /// <summary>Starts afresh, silently, under the current rank's limit.</summary>
    public void Reset()
    {
        Combo = 0;
        // Without a current multiplier the former limit stays, which is 1 at first.
        MaxCombo = LevelManager.Instance.CurrentScoreMultiplier?.maxCombo ?? MaxCombo;
        foreach (var stunt in m_stuntInstances)
            stunt.OnReset();
    }

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var template in stunts)
        {
            var stunt = template.Instantiate(Owner);
            stunt.Manager = this;
            m_stuntInstances.Add(stunt);
        }
    }

    protected override void OnEnable()
    {
        Player.OnPlayerTakeDamage += OnTakeDamage;
        Combo = 0;
    }

    protected override void OnStart() => Reset();

    protected override void OnDisable() => Player.OnPlayerTakeDamage -= OnTakeDamage;

    void OnTakeDamage(Player previousPlayer, Player player)
    {
        if (player.IsHuman)
            BreakCombo();
    }
}
