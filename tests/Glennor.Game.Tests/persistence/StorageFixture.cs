/*
 * Runs a game made of only the two storage managers, so tests can put profile files on disk and
 * see what a start makes of them. The constructor has already synchronised once before the test
 * body begins; files dropped later await another synchronisation.
 */
namespace Glennor.Game.Tests;

/// <summary>A game of nothing but the storage managers, synchronised as the session would at every start.</summary>
public abstract class StorageFixture : IDisposable
{
    protected StorageFixture()
    {
        Game = TestGame.With(_ =>
        {
            StorageManagers.Files.Instantiate();
            StorageManagers.State.Instantiate();
        });
        GameState.Synchronise();
    }

    protected TestGame Game { get; }

    protected static string OwnFile => Path.Combine(Folders.Documents, GameState.PersistentProfile.UDID + ".profile");

    protected static string BackupFile => Path.Combine(Folders.PersistentData, Path.GetFileName(OwnFile));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A different underName makes the file's name disagree with the UDID inside its bytes.
    /// </summary>
    protected static void DropProfile(Profile profile, string? underName = null) =>
        File.WriteAllBytes(Path.Combine(Folders.Documents, (underName ?? profile.UDID) + ".profile"), profile.ToBytes());

    protected static void Earn(int coins)
    {
        GameState.IncrementCoinCount(coins);
        GameState.Save();
    }

    /// <summary>
    /// Files stay in place between the two starts, so this start reads what the test left.
    /// </summary>
    protected void Restart()
    {
        Game.Restart();
        GameState.Synchronise();
    }
}
