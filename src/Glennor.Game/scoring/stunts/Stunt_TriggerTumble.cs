/*
 * While enabled, scores the tumbles that a human form causes. The rows are matched against the
 * category of the trigger that tumbled, not of the player.
 */
namespace Glennor.Game;

/// <summary>Bowling a creature over.</summary>
public sealed class Stunt_TriggerTumble : Stunt
{
    public Descriptor[] descriptors = [];

    public sealed class Descriptor() : CategoryScore("llama", "Llama bowler!", 200);

    protected override void OnEnable() => PlayerInteractionTrigger.OnTumble += OnTumble;

    protected override void OnDisable() => PlayerInteractionTrigger.OnTumble -= OnTumble;

    void OnTumble(PlayerInteractionTrigger trigger, Player sourcePlayer)
    {
        if (sourcePlayer.IsHuman)
            ScoreEvery(descriptors, trigger.category);
    }
}
