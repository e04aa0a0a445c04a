/*
 * Finds the marked methods by reflection and runs those that the pattern may concern, one after
 * another, with a Photographer each and one display shared by all. Create declares the command
 * line and passes its values to Run, whose result is the exit code. A shot that throws is reported
 * and the rest still run.
 */
using System.CommandLine;
using System.Reflection;

namespace Glennor.Playtest;

/// <summary>Takes the pictures of every method marked with <see cref="ShotAttribute"/>. It needs no display.</summary>
static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only")
        {
            HelpName = "GLOB",
            Description = "Only the shots of this name, such as \"title\" or \"trail-*\".",
            DefaultValueFactory = _ => "*",
        };
        var size = CommandLine.SizeOption();
        var command = new Command("shots", "A PNG of every screen, every trail in motion, and the cast.") { folder, only, size };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetRequiredValue(only), given.GetValue(size)));
        return command;
    }

    static int Run(string folder, string pattern, (int, int) size)
    {
        Directory.CreateDirectory(folder);
        // Set before any shot runs, because the games that they make take their size from it.
        TestGame.DefaultSize = size;
        SkiaFace.Install();
        using var display = new Display((320, 240), waitsForRefresh: false);
        var (taken, failed) = (0, 0);
        foreach (var (name, shoot) in Catalogue())
        {
            var photographer = new Photographer(display, folder, name, pattern);
            // This asks whether a picture could match, not whether one will: "trail-1-parked" lets
            // both that shot and "trail" through, and the latter then skips its own pictures.
            if (!photographer.HasWork)
                continue;
            taken++;
            try
            {
                shoot(photographer);
            }
            catch (Exception error)
            {
                failed++;
                Console.Error.WriteLine($"{name} failed: {error}");
            }
        }

        if (taken == 0)
            Console.Error.WriteLine(
                $"No shot is called {pattern}. There are: {string.Join(", ", Catalogue().Select(shot => shot.Name))}.");
        // Fails if the pattern reached no shot, or if any shot threw.
        return taken == 0 || failed > 0 ? 1 : 0;
    }

    /// <summary>
    /// A marked method must be static, take one Photographer and return nothing, or CreateDelegate
    /// throws. The query runs anew at each call.
    /// </summary>
    static IEnumerable<(string Name, Action<Photographer> Shoot)> Catalogue() =>
        from type in typeof(ShotsCommand).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let shot = method.GetCustomAttribute<ShotAttribute>()
        where shot is not null
        orderby shot.Name
        select (shot.Name, method.CreateDelegate<Action<Photographer>>());
}
