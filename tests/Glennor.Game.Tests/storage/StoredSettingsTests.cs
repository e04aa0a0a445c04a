/*
 * Checks when StoredSettings writes settings.json and what it does with a file it cannot use. The
 * tests read the file directly as well as through StoredSettings, to tell a value on disk from one
 * held in memory.
 */
namespace Glennor.Game.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    readonly TestGame m_game = TestGame.With(_ => { });

    static string SettingsFile => Path.Combine(Folders.Root, "settings.json");

    [Fact]
    public void Changes_reach_the_disk_soon_after_they_are_made_and_on_pause_and_on_quit()
    {
        // With game time stopped, the delayed write must still come within the second that is run.
        Time.Scale = 0;
        StoredSettings.SetString("soon", "雪");
        m_game.Run(1);
        Assert.Contains("soon", File.ReadAllText(SettingsFile));

        StoredSettings.SetFloat("paused", float.NaN);
        m_game.Loop.SetPaused(true);
        Assert.Contains("paused", File.ReadAllText(SettingsFile));

        // The int takes over the key from the NaN float, so GetFloat below falls back to -1.
        StoredSettings.SetInt("paused", 3);
        m_game.Restart();
        Assert.Equal(("雪", 3, -1f),
            (StoredSettings.GetString("soon"), StoredSettings.GetInt("paused"), StoredSettings.GetFloat("paused", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"key\": 1")]
    [InlineData("{\"ints\": null}")]
    [InlineData("{\"ints\": {\"key\": \"text\"}}")]
    public void A_damaged_file_is_set_aside_and_the_defaults_are_used(string damaged)
    {
        m_game.Restart();
        // The file is spoilt before anything is read, so the GetInt below is what meets the
        // damage.
        File.WriteAllText(SettingsFile, damaged);

        Assert.Equal(7, StoredSettings.GetInt("key", 7));
        Assert.Equal(damaged, File.ReadAllText(SettingsFile + ".damaged"));
    }

    public void Dispose() => m_game.Dispose();
}
