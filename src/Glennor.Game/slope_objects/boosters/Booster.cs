/*
 * Keeps a stored count of each consumable and a separate tally of uses in the current game. Use
 * checks CanUse, lets the subclass act through OnUse, then takes one from the count. OnGameStopped
 * reports the tally if anything was used and clears it.
 */
using System.Globalization;

namespace Glennor.Game;

/// <summary>A consumable from the shop. The number owned is stored under its object's name.</summary>
public abstract class Booster : Component
{
    public string buttonTextureName = "";

    int m_usesSinceGameStarted;

    public int CurrentCount
    {
        // Renaming the object would make it read a different stored count.
        get => GameState.GetInt(Name);
        set => GameState.SetInt(Name, value);
    }

    public abstract bool CanUse { get; }

    public void Use()
    {
        if (!CanUse)
            return;

        OnUse();
        CurrentCount--;
        m_usesSinceGameStarted++;
    }

    public void OnGameStarted() => m_usesSinceGameStarted = 0;

    public void OnGameStopped()
    {
        if (m_usesSinceGameStarted > 0)
        {
            string count = m_usesSinceGameStarted.ToString(CultureInfo.InvariantCulture);
            AnalyticsManager.Instance?.SendEvent("session_used_" + Name, "count", count, "slope", Slope.Instance?.Name ?? "");
        }

        m_usesSinceGameStarted = 0;
    }

    protected abstract void OnUse();
}
