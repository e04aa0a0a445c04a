namespace Glennor.Desktop.Tests;

public sealed class DesktopTests
{
    [Fact]
    public void The_options_reach_the_game()
    {
        Options? given = null;
        Options.Run("--data-dir saves --server example.org --seed -7 --size 960x540 --fullscreen".Split(' '), options =>
        {
            given = options;
            return 0;
        });

        Assert.Equal(new Options("saves", "example.org", -7, (960, 540), FullScreen: true), given);
    }

    [Theory]
    [InlineData("--size 1280")]
    [InlineData("--size 0x720")]
    [InlineData("--size 99999x720")]
    [InlineData("--size")]
    [InlineData("--seed many")]
    [InlineData("--cheat")]
    public void A_bad_option_starts_no_game_and_says_why_in_one_plain_line(string arguments)
    {
        var said = new StringWriter();
        var error = Console.Error;
        Console.SetError(said);
        try
        {
            Assert.NotEqual(0, Options.Run(arguments.Split(' '), _ => 0));
        }
        finally
        {
            Console.SetError(error);
        }

        var line = Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("System.", line);
    }

    [Fact]
    public void The_log_stays_bounded_across_runs_and_keeps_the_newest_lines()
    {
        var folder = Directory.CreateTempSubdirectory("glennor-");
        var path = Path.Combine(folder.FullName, "glennor.log");
        for (var line = 1; line <= 200; line++)
        {
            using var log = new LogFile(path, maxBytes: 1000);
            log.Write("Info", line == 190 ? new string('x', 5000) : $"line {line}");
        }

        Assert.Equal([true, true], folder.GetFiles().Select(file => file.Length <= 1000));
        Assert.EndsWith("line 200\n", File.ReadAllText(path));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_log_goes_on_once_a_failed_write_can_be_made_again()
    {
        var folder = Directory.CreateTempSubdirectory("glennor-");
        var logs = Path.Combine(folder.FullName, "logs");
        using var log = new LogFile(Path.Combine(logs, "glennor.log"), retryAfter: TimeSpan.Zero);
        File.WriteAllText(logs, "a file where the folder should be");
        log.Write("Info", "lost");

        File.Delete(logs);
        log.Write("Info", "kept");

        Assert.EndsWith("Info: kept\n", File.ReadAllText(Path.Combine(logs, "glennor.log")));
        folder.Delete(recursive: true);
    }
}
