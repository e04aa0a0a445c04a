namespace Glennor.Game;

/// <summary>The coin total. Larger pickups fly to it from the skier.</summary>
public sealed class GUICoinCount : GUICurrencyCount
{
    protected override int Count => GameState.CoinCount;

    public void ShowAddedCoinCount(int amount) => ShowAddedCount(amount);
}
