/*
 * Declares the command line's options, parses them and hands the result to the play callback as
 * one record. The seed and server options have parsers of their own, which report a bad value as a
 * parse error. Run then returns what CommandLine.Run gives back, which Program uses as the exit
 * code.
 */
using System.CommandLine;
using Glennor.Protocol;
using Glennor.Server;

namespace Glennor.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record Options(string DataFolder, string? Server, int Seed, (int Width, int Height) Size, bool FullScreen)
{
    public int GamePort { get; init; } = Service.GamePort;
    public int WebPort { get; init; } = Service.WebPort;

    public static int Run(string[] args, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves and logs are kept." };
        var server = ServerOption();
        var gamePort = ServerCommand.GamePortOption();
        var webPort = ServerCommand.WebPortOption();
        var seed = SeedOption();
        var size = CommandLine.SizeOption();
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var command = new RootCommand("A one-button downhill skiing game.")
        {
            dataFolder, server, gamePort, webPort, seed, size, fullScreen,
        };
        // An option left out reads as null here, so the fallbacks apply: the default folder, or a
        // random seed that is never negative. Because the seed is nullable, "--seed 0" stays 0 and
        // is not replaced.
        command.SetAction(given => play(new Options(
            given.GetValue(dataFolder) ?? DefaultDataFolder,
            given.GetValue(server),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(size),
            given.GetValue(fullScreen))
        {
            GamePort = given.GetValue(gamePort),
            WebPort = given.GetValue(webPort),
        }));
        return CommandLine.Run(command, args);
    }

    static Option<int?> SeedOption() => new("--seed")
    {
        HelpName = "N",
        Description = "The same seed and presses give the same run.",
        CustomParser = given =>
        {
            if (int.TryParse(given.Tokens[0].Value, out var seed))
                return seed;
            given.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}.");
            return null;
        },
    };

    static Option<string> ServerOption() => new("--server")
    {
        HelpName = "HOST",
        Description = "The host or https address to play online on, in place of this machine.",
        CustomParser = given =>
        {
            var server = given.Tokens[0].Value;
            // Only the form is checked, so the default ports do and the address is dropped.
            // DesktopGame.Play parses the same text again with the ports that were asked for.
            if (RemoteService.Parse(server, Service.GamePort, Service.WebPort) is null)
                given.AddError("--server takes a host name, an IPv4 address or an https address.");
            return server;
        },
    };

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; DesktopGame creates it.
    /// </summary>
    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Glennor");
}
