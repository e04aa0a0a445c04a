namespace Glennor.Game;

/// <summary>The Gemlets this device holds, counted like the coins. A run brings none, so nothing flies to it there.</summary>
public sealed class GUIGemletCount : GUICurrencyCount
{
    public GUIGemletCount() => addedCountPlayerOffset = new Vector3(0, 1, 0);

    protected override int Count => GameState.GemletCount;

    // In the shop a bought pack counts once it has flown here.
    protected override bool Held => GUIShop.Instance?.CurrentState is GUIShop.State.Buying or GUIShop.State.AddingGemletCount;

    public void ShowAddedGemletCount(int amount) => ShowAddedCount(amount);
}
