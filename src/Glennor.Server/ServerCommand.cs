/*
 * Turns command-line arguments into ServerOptions and keeps a ServiceHost running until its
 * cancellation token fires. Run declares the options and parses the arguments; only a parse
 * without errors reaches the action, which gathers the values, lets WithPacks choose the pack
 * folder and hands over to Serve. The exit code tells the outcomes apart: 0 after an interrupted
 * run, 1 if the service cannot start, 2 for bad arguments.
 */
using System.CommandLine;

namespace Glennor.Server;

/// <summary>
/// The server as a program: reads its options, serves until it is interrupted, and explains a failure in one line.
/// </summary>
public static class ServerCommand
{
    const int Failure = 1;
    const int BadUsage = 2;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet. Without it the result
    /// would be empty there, and the data folder would become relative to the working directory.
    /// </summary>
    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Glennor", ServerOptions.FolderName);

    public static async Task<int> Run(string[] args, TextWriter output, TextWriter errors, CancellationToken stop = default)
    {
        var dataFolder =
            new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where accounts and unsent mail are kept." };
        var packs = new Option<string>("--packs")
        {
            HelpName = "DIR",
            Description = "The content packs that the game downloads; by default served-packs/ beside the program, if it has"
                + " one, else packs/ in the data folder.",
        };
        var listen = ListenOption();
        var gamePort = GamePortOption();
        var webPort = WebPortOption();
        var command = new RootCommand("Glennor's game server and web service.") { dataFolder, packs, listen, gamePort, webPort };
        // Runs only when the parsed command is invoked. An omitted --data-dir or --packs arrives
        // as null, which selects the default folders, whereas the other three options bring
        // defaults of their own.
        command.SetAction((given, interrupted) => Serve(WithPacks(new ServerOptions(given.GetValue(dataFolder) ?? DefaultDataFolder)
        {
            Listen = given.GetRequiredValue(listen),
            GamePort = given.GetValue(gamePort),
            WebPort = given.GetValue(webPort),
            Log = output.WriteLine,
        }, given.GetValue(packs)), errors, interrupted));

        var parsed = command.Parse(args);
        // The custom parsers return a null address or port 0 after a failure, so nothing may be
        // served once an error is recorded.
        if (parsed.Errors.Count == 0)
            return await parsed.InvokeAsync(new InvocationConfiguration { Output = output, Error = errors }, stop);

        errors.WriteLine($"{parsed.Errors[0].Message} See --help.");
        return BadUsage;
    }

    public static Option<int> GamePortOption() =>
        PortOption("--game-port", Service.GamePort, "The port of rooms, chat and races.");

    public static Option<int> WebPortOption() =>
        PortOption("--web-port", Service.WebPort, "The port of accounts and the market.");

    /// <summary>A published game holds the packs that it downloads beside this program.</summary>
    static ServerOptions WithPacks(ServerOptions options, string? packs) =>
        packs is not null ? options with { PackFolder = Path.GetFullPath(packs) }
        : Directory.Exists(PublishedPacks) ? options with { PackFolder = PublishedPacks }
        : options;

    /// <summary>
    /// Beside the program itself, wherever it was started from.
    /// </summary>
    static string PublishedPacks => Path.Combine(AppContext.BaseDirectory, "served-packs");

    static async Task<int> Serve(ServerOptions options, TextWriter errors, CancellationToken interrupted)
    {
        try
        {
            await using var server = await ServiceHost.Start(options with { Smtp = SmtpSettings.FromEnvironment() });
            // Waits without end until the token is cancelled. SuppressThrowing makes that an
            // ordinary return, so an interruption gives 0, after the await using has shut the
            // server down.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (CannotServeException error)
        {
            errors.WriteLine(error.Message);
            return Failure;
        }
    }

    static Option<IPAddress> ListenOption() => new("--listen")
    {
        HelpName = "ADDRESS",
        Description = "The address to listen on; 0.0.0.0 lets other machines in.",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = given =>
        {
            var text = given.Tokens[0].Value;
            // TryParse takes only numeric addresses and looks up no names, so localhost is
            // translated by hand.
            if (!IPAddress.TryParse(text == "localhost" ? "127.0.0.1" : text, out var address))
                given.AddError("--listen takes an IP address, such as 0.0.0.0.");
            return address;
        },
    };

    static Option<int> PortOption(string name, int standard, string description) => new(name)
    {
        HelpName = "PORT",
        Description = description,
        DefaultValueFactory = _ => standard,
        CustomParser = given =>
        {
            // The range of ushort is the check: 70000 or -1 fails, while 0 passes and asks for any
            // free port.
            if (!ushort.TryParse(given.Tokens[0].Value, out var port))
                given.AddError($"{name} takes a number up to {ushort.MaxValue}.");
            return port;
        },
    };
}
