/*
 * Leaves the measuring to Achievement_Distance and calls ClearDistance at a press of the input.
 */
namespace Glennor.Game;

/// <summary>A stretch without touching the screen.</summary>
public sealed class Achievement_NoInputDistance : Achievement_Distance
{
    protected override void OnEnable()
    {
        base.OnEnable();
        SkiGameManager.Instance.OnPlayerInputPressed += OnPlayerInputPressed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The manager may already be gone by now, hence the null check.
        SkiGameManager.Instance?.OnPlayerInputPressed -= OnPlayerInputPressed;
    }

    void OnPlayerInputPressed(Player player) => ClearDistance();
}
