using System.Reflection;

namespace Glennor.Game.Tests;

public sealed class ForeignProfileTests
{
    public static TheoryData<int, float, string> Extremes => new()
    {
        { int.MaxValue, float.MaxValue, new string('☃', 300) },
        { int.MinValue, float.NaN, "" },
        { -1, float.NegativeInfinity, "-1" },
    };

    /// <summary>
    /// Every number that the game keeps, pushed to an extreme by another device's file, as a flipped bit or an older game
    /// might leave it. Whatever the game does with it, the player gets to play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Extremes))]
    public void Another_devices_extreme_values_never_stop_the_game(int whole, float real, string text) => WithinAMinute(() =>
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        game.Run(10);
        game.FinishRun();
        game.Press<GUIHomeButton>();
        game.RunUntil(SkiGameManager.State.Title);
        game.OpenShop();
        game.CloseShop();

        var tablet = new Profile("tablet") { Coins = whole };
        Profile played = GameState.PersistentProfile;
        // With what a veteran has besides: every item owned, seen and used, and a stock of every booster.
        IEnumerable<string> owned = ItemManager.Instance.AllItems.SelectMany(item =>
            new[] { item.Name, item.Name + "_viewed", item.Name + "_used" }).Concat(ItemManager.Instance.boosters.Select(
            booster => booster.Name));
        Array.ForEach([.. Keys<int>(played, "m_intValues"), .. owned], key => tablet.SetInt(key, whole));
        Array.ForEach([.. Keys<float>(played, "m_floatValues")], key => tablet.SetFloat(key, real));
        game.Platform.Now += TimeSpan.FromDays(1);
        Array.ForEach([.. Keys<Profile.TimestampedString>(played, "m_stringValues")], key => tablet.SetString(key, text));

        // This device starts afresh, so that the tablet's values are taken even where they are lower.
        Array.ForEach([.. Directory.GetFiles(Folders.Documents), .. Directory.GetFiles(Folders.PersistentData)], File.Delete);
        File.WriteAllBytes(Path.Combine(Folders.Documents, "tablet.profile"), tablet.ToBytes());
        game.Restart();
        game.SkipToTitle();

        // The tablet's texts name a version of the game that this one has news for, and the news shows after three seconds.
        game.Run(4);
        if (game.Buttons<GUIButton>().FirstOrDefault(button => button.Name == "CloseButton" && game.IsInView(button)) is { } close)
        {
            game.Press(close);
            game.Run(2);
        }

        game.OpenFromMenu<GUIAchievementsButton>();
        game.PressKey(Key.Escape);
        game.OpenFromMenu<GUILeaderboardButton>();
        game.PressKey(Key.Escape);
        game.OpenShop();
        game.CloseShop();
        game.StartRun();
        game.Run(10);
        game.FinishRun();

        // The tablet's coins are added to this device's, a debt too.
        Assert.Equal(int.CreateSaturating((long)GameState.PersistentProfile.Coins + whole), GameState.CoinCount);
    });

    /// <summary>The profile lists no keys, so they are read from its tables.</summary>
    static IEnumerable<string> Keys<T>(Profile profile, string table) =>
        ((Dictionary<string, T>)typeof(Profile).GetField(table, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(profile)!)
        .Keys;

    /// <summary>A game that never gets to the end would hang the tests, so it fails them instead.</summary>
    static void WithinAMinute(Action play)
    {
        Task playing = Task.Run(play);
        Assert.True(playing.Wait(TimeSpan.FromMinutes(1)), "The game is stuck.");
    }
}
