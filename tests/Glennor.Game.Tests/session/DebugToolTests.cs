/*
 * Covers the developer's tools: the log capture, the key that opens the debug menus, and the
 * menus' buttons, which are found by clicking down the screen rather than by name.
 */
namespace Glennor.Game.Tests;

public sealed class DebugToolTests
{
    [Fact]
    public void The_log_capture_keeps_the_last_thousand_warnings_and_no_plain_lines()
    {
        LogManager.Initialise();
        // Writes 1001 warnings, 0 to 1000, so exactly the oldest must drop out. The plain lines
        // between them would push out more if they took up room.
        for (int i = 0; i <= 1000; i++)
        {
            Log.Warning($"warning {i}");
            Log.Info("plain");
        }

        Assert.Equal(Enumerable.Range(1, 1000).Select(i => $"warning {i}"), LogManager.Logs);
    }

    [Fact]
    public void Only_a_debug_build_opens_the_menus()
    {
        // Reads the configuration from the game's assembly, not the tests'. If the attribute is
        // missing, the pattern below gives false.
        var built = typeof(StorageManagers).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyConfigurationAttribute),
            false);
        bool debug = built is [System.Reflection.AssemblyConfigurationAttribute { Configuration: "Debug" }];
        using var game = TestGame.AtTitle();
        game.Type("`");

        Assert.Equal((debug, debug), (Scenes.FindComponents<DebugMenuHost>().Any(), game.Session.IsInputLocked));
    }

    [Fact]
    public void Every_button_of_every_menu_can_be_pressed()
    {
        using var game = TestGame.AtTitle();
        // Where the game has made no host, the test adds its own, so the buttons are tried in
        // either kind of build.
        var host = Scenes.FindComponents<DebugMenuHost>().FirstOrDefault() ?? new SceneObject("Host").Add<DebugMenuHost>();
        game.Type("`");
        int mostCoins = 0;
        foreach (DebugMenu menu in host.Menus)
        {
            // Down the column below the tabs, in steps smaller than any control.
            for (int fromTop = 140; fromTop < Screen.Height; fromTop += 22)
            {
                // Repeated before each click, since the last one may have switched menus or left
                // the title.
                Array.ForEach([.. host.Menus], other => other.Active = other == menu);
                game.RunUntil(SkiGameManager.State.Title);
                game.Click(new Vector2(40, Screen.Height - fromTop));
                mostCoins = Math.Max(mostCoins, GameState.CoinCount);
            }
        }

        // The peak is kept because later buttons take the coins away again; it proves that the
        // clicks really hit something.
        Assert.InRange(mostCoins, 110_000, int.MaxValue);
        Assert.Equal((0, 1), (GameState.CoinCount, LevelManager.Instance.CurrentLevel));
    }
}
