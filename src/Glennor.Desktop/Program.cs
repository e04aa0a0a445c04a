/*
 * Plays the game, turning a StartUpException into a line on stderr and exit code 1.
 */
using Glennor.Desktop;

return Options.Run(args, options =>
{
    try
    {
        using var game = new DesktopGame(options);
        game.Play();
        return 0;
    }
    catch (StartUpException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
