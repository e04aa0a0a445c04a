/*
 * Holds the player in place of the skier until a countdown ends, then springs a new skier up from
 * the same spot. Physics steps and counted taps both draw on the one timer, and whichever empties
 * it calls GetUp. Enabling resets taps and timer, so a reused form starts afresh.
 */
namespace Glennor.Game;

/// <summary>The skier stuck head first in the snow: nothing hurts, but the avalanche is coming.</summary>
public class PlayerPiledrive : Player
{
    public delegate void OnPlayerGetUpDelegate(PlayerPiledrive previousPlayer, Player player);

    public PlayerSkier skierPrefab = null!;
    public float recoverDelay = 3;
    public float recoverKickForwardSpeed = 20;
    public float recoverKickUpSpeed = 10;
    public float delayDecayPerTap = 0.1f;
    public float delayBetweenTaps = 0.2f;
    public SceneObject? recoverEffect;
    public Sound? recoverSound;

    TapCounter m_taps;
    float m_recoverTimer;

    public static event OnPlayerGetUpDelegate? OnPlayerGetUp;

    public override string Category => "piledrive";
    public override bool IsInvulnerable => true;

    public override float LiftInput
    {
        set
        {
            // The countdown is reached only by an input that counts as a tap, and then loses 0.1
            // of its 3 seconds by default.
            if (m_taps.Counts(value, delayBetweenTaps) && Countdown.Elapses(ref m_recoverTimer, delayDecayPerTap))
                GetUp();
        }
    }

    public void GetUp()
    {
        // Tap and step can both lead here; a form already on its way out must not produce a second
        // skier.
        if (IsDisabling)
            return;

        SpawnHere(recoverEffect);
        var skier = SpringUp(skierPrefab, new Vector2(recoverKickForwardSpeed, recoverKickUpSpeed), Vector3.Zero);
        skier.PlayOwnSound(recoverSound);
        if (skier.IsHuman)
            OnPlayerGetUp?.Invoke(this, skier);
    }

    // Wherever it is stuck; but a buried partner or rival must not end the human's run.
    protected override bool CanDieByAvalanche() => HoldsHumanSlot;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_taps = default;
        m_taps.Wait(delayBetweenTaps);
        m_recoverTimer = recoverDelay;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        m_taps.Step();
        if (Countdown.Elapses(ref m_recoverTimer, Time.PhysicsStep))
            GetUp();
    }
}
