namespace Glennor.Game.Tests;

public sealed class StaticStateTests
{
    /// <summary>
    /// A handler that an earlier game's object never took back from a static event would be called in the next game's play, and
    /// in a test process of hundreds of games they pile up: a mount then made garbage in a steady frame.
    /// </summary>
    [Fact]
    public void A_new_game_hears_none_of_the_handlers_that_an_earlier_one_left_on_the_static_events()
    {
        int fresh;
        using (TestGame.With(_ => { }))
            fresh = StaticState.SubscriptionCount;

        Player.OnPlayerMount += (_, _) => { };
        Player.OnPlayerHitHazard += delegate { };
        Assert.Equal(fresh + 2, StaticState.SubscriptionCount);

        using (TestGame.With(_ => { }))
            Assert.Equal(fresh, StaticState.SubscriptionCount);
    }
}
