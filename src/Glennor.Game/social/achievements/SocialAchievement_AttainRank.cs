/*
 * Compares the current level with the required rank on loading and again at each OnLoaded event.
 */
namespace Glennor.Game;

/// <summary>Unlocks when the player reaches a rank.</summary>
public sealed class SocialAchievement_AttainRank : SocialAchievement
{
    public int requiredRank;

    public override void Load()
    {
        // Subscribes before checking, because a successful check leads to Unload, which must find
        // the handler there to remove it.
        LevelManager.OnLoaded += CheckRank;
        CheckRank();
    }

    public override void Unload() => LevelManager.OnLoaded -= CheckRank;

    void CheckRank()
    {
        if (LevelManager.Instance.CurrentLevel >= requiredRank)
            SocialManager.Instance.UnlockAchievement(this);
    }
}
