namespace Glennor.Game;

/// <summary>The shop window.</summary>
public sealed class GUIShop : Component
{
    public event Action? OnItemChanged;

    public static GUIShop? Instance { get => field.OrNull(); private set; }

    public void Show() => OnItemChanged?.Invoke();

    public void Hide() { }

    protected override void OnCreate() => Instance = this;
}
