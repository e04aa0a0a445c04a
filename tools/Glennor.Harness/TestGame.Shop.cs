namespace Glennor.Harness;

// Shopping by presses.
public sealed partial class TestGame
{
    public static GUIShop Shop => GUIShop.Instance!;

    /// <summary>A new player with so many coins, browsing the shop.</summary>
    public static TestGame Shopping(int coins = 0, Action? prepare = null)
    {
        var game = AtTitle(prepare: () =>
        {
            GameState.IncrementCoinCount(coins);
            prepare?.Invoke();
        });
        game.OpenShop();
        return game;
    }

    public void OpenShop()
    {
        Press<GUIShopButton>();
        RunUntil(GUIShop.State.Browsing);
        AwaitPanels();
    }

    public void CloseShop()
    {
        Press<GUIHomeButton>();
        RunUntil(SkiGameManager.State.Title);
        Run(1.5f);
    }

    public void RunUntil(GUIShop.State state, float timeout = 15) =>
        RunUntil(() => Shop.CurrentState == state, timeout, $"the shop is in {state}");

    /// <summary>Presses the item's tab, and then the arrows until it is selected.</summary>
    public void BrowseTo(Item item)
    {
        var tab = Shop.Tabs.First(candidate => candidate.IndexOf(item) >= 0);
        Press(tab.TabButton);
        AwaitBrowsing();
        for (var steps = tab.IndexOf(item) - tab.SelectedItemIndex; steps != 0; steps -= Math.Sign(steps))
        {
            Press(steps > 0 ? "Right" : "Left");
            RunUntil(() => tab.IsAtRest);
            AwaitBrowsing();
        }
    }

    /// <summary>Buys an item and sees the show that follows to its end.</summary>
    public void Buy(Item item)
    {
        BrowseTo(item);
        Press(item is Item_Product ? "BuyProduct" : "Buy");
        AwaitBrowsing();
    }

    /// <summary>Presses on through popups and the challenges window, until the shop is browsing or has closed.</summary>
    public void AwaitBrowsing()
    {
        var interrupted = Shop.CurrentState != GUIShop.State.Browsing;
        RunUntil(() =>
        {
            // A download takes real time, which the stepped clock would outrun.
            if (Shop.CurrentState == GUIShop.State.Downloading)
                RunUntilInRealTime(() => Shop.CurrentState != GUIShop.State.Downloading);
            if (Buttons<GUIButton>().FirstOrDefault(b => (b is GUIContinueButton || b.Name == "Okay") && IsInView(b)) is { } next)
                Press(next);
            return Shop.CurrentState is GUIShop.State.Browsing or GUIShop.State.Hidden;
        }, description: "the shop is browsing");
        if (interrupted)
            AwaitPanels();
    }
}
