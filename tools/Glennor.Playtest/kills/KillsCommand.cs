using System.CommandLine;
using System.Diagnostics;

namespace Glennor.Playtest;

/// <summary>
/// Kills the game again and again while it does nothing but save, and checks that each new start finds the last save
/// that was finished, or the one that was under way.
/// </summary>
static class KillsCommand
{
    const string SaveNumberKey = "save_number";
    const int LongestLifeMs = 40;

    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many times.", DefaultValueFactory = _ => 50 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var command =
            new Command("kills", "Kills the game at random moments while it saves, and starts it again.") { count, victim };
        command.SetAction(given =>
            given.GetValue(victim) is { } folder ? SaveUntilKilled(folder) : Run(given, given.GetValue(count)));
        return command;
    }

    static int Run(ParseResult given, int kills)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("glennor-kills-");
        int lastSaved = 0, losses = 0, halfWritten = 0;

        // One life more than there are kills to judge, since each is judged by the start that follows it.
        for (int life = 0; life <= kills; life++)
        {
            int[] reported = LiveAndDie(folder.FullName);
            if (reported[0] < lastSaved || reported[0] > lastSaved + 1)
                losses++;
            if (life < kills && folder.GetFiles("*" + SafeFile.TemporarySuffix, SearchOption.AllDirectories).Length > 0)
                halfWritten++;
            lastSaved = reported[^1];
        }

        int damaged = folder.GetFiles($"*{SafeFile.DamagedSuffix}*", SearchOption.AllDirectories).Length;
        folder.Delete(recursive: true);
        Report.Print(given, new { kills, saves = lastSaved, halfWritten, losses, damaged });
        return losses + damaged == 0 ? 0 : 1;
    }

    /// <summary>The number of the save that the victim started from, then of each that it finished.</summary>
    static int[] LiveAndDie(string folder)
    {
        var start =
            new ProcessStartInfo(Environment.ProcessPath!, ["kills", "--victim", folder]) { RedirectStandardOutput = true };
        using Process victim = Process.Start(start)!;
        string loaded = victim.StandardOutput.ReadLine() ?? throw new StartUpException("The game did not start again.");
        Thread.Sleep(Random.Shared.Next(LongestLifeMs));
        victim.Kill();
        string[] saved = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        victim.WaitForExit();
        return [.. saved.Prepend(loaded).Select(int.Parse)];
    }

    static int SaveUntilKilled(string folder)
    {
        using var game = TestGame.AtTitle(dataFolder: folder);

        // Coins and the number are saved together, so a state in which they differ was never saved.
        int number = GameState.GetInt(SaveNumberKey);
        Console.WriteLine(GameState.CoinCount == number ? number : -1);
        while (true)
        {
            GameState.IncrementCoinCount(1);
            GameState.SetInt(SaveNumberKey, ++number);
            game.Loop.SetPaused(true);
            Console.WriteLine(number);
        }
    }
}
