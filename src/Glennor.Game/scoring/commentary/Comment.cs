namespace Glennor.Game;

/// <summary>A remark of the commentator. It listens for its occasion, speaks once, and then rests for some runs.</summary>
public abstract class Comment : Component
{
    public GUICommentator.Message[] messages = [];
    public int minRunsForReplay = 2;
    public int maxRunsForReplay = 10;

    /// <summary>The highest rank that still hears it; negative for all.</summary>
    public int maxLevel = 15;

    public bool CanActivate => RunsToWait <= 0 && (maxLevel < 0 || maxLevel >= LevelManager.Instance.CurrentLevel);

    int RunsToWait
    {
        get => StoredSettings.GetInt(Name);
        set => StoredSettings.SetInt(Name, value);
    }

    /// <summary>Nobody talks over the credits; the comment keeps for another time.</summary>
    public void ShowMessagesAndComplete()
    {
        if (ScoringRules.CreditsRolling)
            return;
        foreach (var message in messages)
            CommentManager.Instance.ShowMessage(message);
        Complete();
    }

    public void Complete()
    {
        RunsToWait = Rng.Cosmetic.Range(minRunsForReplay, maxRunsForReplay + 1);
        CommentManager.Instance.OnComplete(this);
    }

    public void Reset() => RunsToWait = 0;

    public void IncrementRuns() => RunsToWait--;

    /// <summary>Remarks are about the local human only.</summary>
    protected void SpeakIf(Player player, bool condition)
    {
        if (condition && player.IsHuman)
            ShowMessagesAndComplete();
    }
}
