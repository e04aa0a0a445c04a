/*
 * Counts events towards requiredCount and stores the best count under the challenge's Name.
 * Derived kinds feed it through CountIf or IncrementCount, which saves after each gain and calls
 * Complete at the target. OnLoad must run before counting, since it restores the best count that
 * OnSave writes back.
 */
namespace Glennor.Game;

/// <summary>A challenge that counts to a target. On its own it hears nothing, and only a bought star completes it.</summary>
public class Achievement_Count : Achievement
{
    /// <summary>The count carries over from run to run.</summary>
    public bool persistent;

    public int requiredCount = 1;

    int m_bestCount;

    public int Count { get; private set; }

    /// <summary>
    /// Asks storage, not Count, so a template that never counted gives the same answer as its live
    /// copy.
    /// </summary>
    public override bool IsComplete => GameState.GetInt(Name) >= requiredCount;

    public void IncrementCount(int amount = 1)
    {
        if (Count >= requiredCount)
            return;
        // May pass the target: 9 plus 5 of 10 gives 14, which OnComplete then sets back to 10
        // before saving.
        Count += amount;
        m_bestCount = Math.Max(m_bestCount, Count);
        ShowProgress();
        if (Count >= requiredCount)
            Complete();
        else
            Save();
    }

    public void ResetCount() => Count = 0;

    public override void MigrateToProfile(Profile profile) => profile.MigrateInt(Name);

    public override string ToString() => Describe().Letters.ToString();

    public override FormattedText Describe()
    {
        if (IsComplete || requiredCount < 2)
            return $"{description}";
        // With 3 of 10 counted this says "7 to go".
        if (persistent || (IsRunUnderWay && Count >= 1))
            return $"{description}, {requiredCount - Count} to go";
        if (m_bestCount >= 2)
            return $"{description}, best is {m_bestCount}";
        return $"{description}";
    }

    protected void CountIf(bool passes)
    {
        if (passes)
            IncrementCount();
    }

    protected void ShowProgress() => Manager?.OnIncrement(this);

    protected override void OnComplete() => Count = m_bestCount = requiredCount;

    protected override void OnLoad()
    {
        m_bestCount = GameState.GetInt(Name);
        Count = persistent ? m_bestCount : 0;
    }

    protected override void OnSave() => GameState.SetInt(Name, m_bestCount);
}
