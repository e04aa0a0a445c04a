using System.CommandLine;

namespace Glennor.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record Options(string DataFolder, string? Server, int Seed, (int Width, int Height) Size, bool FullScreen)
{
    public static int Run(string[] args, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves and logs are kept." };
        var server = new Option<string>("--server") { HelpName = "HOST", Description = "The server to play online on." };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "The same seed and presses give the same run." };
        var size = CommandLine.SizeOption();
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var command = new RootCommand("A one-button downhill skiing game.") { dataFolder, server, seed, size, fullScreen };
        command.SetAction(given => play(new Options(
            given.GetValue(dataFolder) ?? DefaultDataFolder,
            given.GetValue(server),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(size),
            given.GetValue(fullScreen))));
        return CommandLine.Run(command, args);
    }

    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Glennor");
}
