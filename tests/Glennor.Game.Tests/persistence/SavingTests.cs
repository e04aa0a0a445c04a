/*
 * Tests that progress survives damaged, missing and unwritable files, by working on the player's
 * own profile and its backup on disk. A typical test earns coins, spoils or replaces a file,
 * restarts the game, and checks the coins and scores that were loaded. Damages holds the ways to
 * spoil a file and is shared by the tests of the own file and of the backup, while Obstruct makes
 * writing fail and returns the action that undoes it. RecordedAnalytics keeps the events sent, so
 * that a failed save can be seen.
 */
namespace Glennor.Game.Tests;

public sealed class SavingTests : StorageFixture
{
    /// <summary>
    /// These are functions because the damage depends on the file of the moment. They range from no
    /// bytes at all, through cuts early and late in the content, to 2 MiB too many and a sound file
    /// with the wrong id.
    /// </summary>
    static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["emptied"] = _ => [],
        ["cut in the values"] = file => file[..45],
        ["cut in the high scores"] = file => file[..(UsedLength(file) - 20)],
        ["huge"] = file => [.. file, .. new byte[2 << 20]],
        ["another device's"] = _ => new Profile("other").ToBytes(),
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Fact]
    public void Progress_is_saved_on_pause_and_on_quit()
    {
        GameState.IncrementCoinCount(5);
        Game.Loop.SetPaused(true);
        Assert.Equal(5, Profile.Load(GameState.PersistentProfile.UDID, File.ReadAllBytes(OwnFile))!.Coins);

        GameState.IncrementCoinCount(6);
        // After the restart one more gemlet is added, so 3 and 1 must make 4, and 5 and 6 coins
        // 11: nothing lost and nothing counted twice.
        GameState.IncrementGemletCount(3);
        Restart();
        GameState.IncrementGemletCount(1);
        Assert.Equal((11, 4), (GameState.CoinCount, GameState.GemletCount));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_profile_is_set_aside_and_the_backup_loaded(string damage)
    {
        // The scores lie behind the coins in the file, so a score is checked as well: a file cut
        // late could still give the right coins.
        GameState.AddHighScore("trail", "Ann", 900, 1);
        Earn(100);
        byte[] damaged = Damages[damage](File.ReadAllBytes(OwnFile));
        File.WriteAllBytes(OwnFile, damaged);
        Restart();

        Assert.Equal((100, 900), (GameState.CoinCount, GameState.GetHighScoreEntries("trail")![0].score));
        // The spoiled file is kept byte for byte under another name, and the own file is written
        // anew from the backup.
        Assert.Equal(damaged, File.ReadAllBytes(OwnFile + ".damaged"));
        Assert.Equal(File.ReadAllBytes(BackupFile), File.ReadAllBytes(OwnFile));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_backup_never_replaces_a_good_profile(string damage)
    {
        GameState.AddHighScore("trail", "Ann", 900, 1);
        Earn(100);
        File.WriteAllBytes(BackupFile, Damages[damage](File.ReadAllBytes(BackupFile)));
        // The damaged backup is made the newer file by an hour, so a choice by date alone would
        // pick it.
        File.SetLastWriteTimeUtc(BackupFile, DateTime.UtcNow.AddHours(1));
        Restart();

        Assert.Equal((100, 900), (GameState.CoinCount, GameState.GetHighScoreEntries("trail")![0].score));
    }

    [Fact]
    public void A_missing_profile_is_restored_and_one_put_there_on_purpose_is_used()
    {
        Earn(100);
        File.Delete(OwnFile);
        Restart();
        Assert.Equal(100, GameState.CoinCount);

        // It has the player's own id and fewer coins than the 100 saved before, and must still win
        // over the backup.
        DropProfile(new Profile(GameState.PersistentProfile.UDID) { Coins = 42 });
        Restart();
        Assert.Equal(42, GameState.CoinCount);
    }

    [Fact]
    public void A_profile_of_an_older_version_that_ends_after_its_texts_is_loaded_as_it_stands()
    {
        string id = GameState.PersistentProfile.UDID;
        byte[] plain = new Profile(id) { Coins = 42 }.ToBytes();
        Profile.Obfuscate(plain, id);
        // What remains is the id and four integers: the coins and the counts of the three empty
        // tables for integers, floats and texts.
        byte[] older = plain[..(id.Length + 4 * sizeof(int))];
        Profile.Obfuscate(older, id);
        File.WriteAllBytes(OwnFile, older);
        // With the backup gone, the 42 coins can come only from the shortened file.
        File.Delete(BackupFile);
        Restart();

        Assert.Equal(42, GameState.CoinCount);
        Assert.Empty(Directory.GetFiles(Folders.Documents, "*" + SafeFile.DamagedSuffix + "*"));
    }

    const string FolderInTheWay = "a folder where the new copy is written";

    public static TheoryData<string> Obstacles => [FolderInTheWay, "a file in the documents folder's place"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_failed_write_is_reported_and_tried_again_and_meanwhile_the_backup_holds_the_progress(string obstacle)
    {
        var analytics = new SceneObject("Analytics").Add(new RecordedAnalytics());
        // The obstacle must be in place before Earn, whose save is the one that has to fail.
        Action clear = Obstruct(obstacle);
        Earn(100);
        Assert.StartsWith("local_save_fail exception ", Assert.Single(analytics.Events));
        GameState.Synchronise();
        // Synchronise tries the failed save again and adds two more events to the first.
        Assert.Equal(3, analytics.Events.Count);

        Restart();
        Assert.Equal(100, GameState.CoinCount);
        // The coins came back from the backup, but the profile still counts as modified, so that a
        // later save writes the own file.
        Assert.True(GameState.PersistentProfile.IsModified);

        clear();
        GameState.Save();
        Assert.False(GameState.PersistentProfile.IsModified);
        Assert.Equal(File.ReadAllBytes(BackupFile), File.ReadAllBytes(OwnFile));
    }

    [Fact]
    public void A_write_that_fails_or_is_cut_short_leaves_no_half_written_copy_once_the_game_starts_again()
    {
        Earn(100);
        // Leftovers are planted in all three folders, as if the game had been killed while it
        // wrote there.
        string[] cutShort = [.. new[] { Folders.Root, Folders.Documents, Folders.PersistentData }
            .Select(folder => Path.Combine(folder, "killed mid-save" + SafeFile.TemporarySuffix))];
        Array.ForEach(cutShort, path => File.WriteAllText(path, "half"));
        // A folder under the target's name makes the write fail, and its temporary copy must then
        // be removed at once and not only at the next start.
        Directory.CreateDirectory(Path.Combine(Folders.Documents, "in the way.profile"));
        Assert.Throws<IOException>(() => SafeFile.Write(Path.Combine(Folders.Documents, "in the way.profile"), [1, 2]));
        Assert.False(File.Exists(Path.Combine(Folders.Documents, "in the way.profile" + SafeFile.TemporarySuffix)));

        Restart();
        Assert.All(cutShort, path => Assert.False(File.Exists(path)));
        Assert.Equal(100, GameState.CoinCount);
    }

    [Fact]
    public void Erasing_the_profiles_spares_the_settings_and_the_device_id()
    {
        string id = GameState.PersistentProfile.UDID;
        // A second device's profile is put there too. If erasing missed it, its 30 coins could
        // come back at the restart.
        DropProfile(new Profile("tablet") { Coins = 30 });
        StoredSettings.SetInt("MusicDisabled", 1);
        Earn(100);
        GameState.DeleteAll();
        Restart();

        Assert.Equal((0, id, 1), (GameState.CoinCount, GameState.PersistentProfile.UDID, StoredSettings.GetInt("MusicDisabled")));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("..\\escaped")]
    public void A_file_name_never_leads_outside_its_folder(string id)
    {
        new Profile(id).Save();
        Assert.Empty(Directory.GetFiles(Folders.Root, "*escaped*", SearchOption.AllDirectories));

        // A readable profile with the matching id now lies in the root folder, so null shows that
        // loading does not follow the path out either.
        File.WriteAllBytes(Path.Combine(Folders.Root, "escaped.profile"), new Profile(id).ToBytes());
        Assert.Null(Profile.Load(id, preferLocal: true));
    }

    /// <summary>
    /// A star with a three-letter extension also takes longer ones, so *.txt finds notes.txtx. A
    /// longer extension such as .profile must match exactly, though in either case of letters, and
    /// so must a pattern with a question mark.
    /// </summary>
    [Theory]
    [InlineData("*.profile", "b.PROFILE", true)]
    [InlineData("*.profile", "c.profile.bak", false)]
    [InlineData("*.profile", "x.profiles", false)]
    [InlineData("*.txt", "notes.txtx", true)]
    [InlineData("?.txt", "a.txtx", false)]
    public void Patterns_match_as_in_a_folder_listing(string pattern, string name, bool matches) =>
        Assert.Equal(matches, FileManager_GooglePlay.FindFilesPatternToRegex.Convert(pattern).IsMatch(name));

    /// <summary>Stops writes to the documents folder even for a user whom permissions do not stop, and gives the cure.</summary>
    static Action Obstruct(string obstacle)
    {
        if (obstacle == FolderInTheWay)
        {
            // A folder now occupies the name that the temporary copy needs, so the write fails
            // before the own file is touched.
            DirectoryInfo folder = Directory.CreateDirectory(OwnFile + SafeFile.TemporarySuffix);
            // The own file is still readable here, so it is made a minute older for the backup to
            // be the newer of the two.
            File.SetLastWriteTimeUtc(OwnFile, DateTime.UtcNow.AddMinutes(-1));
            return () => folder.Delete();
        }

        // The own file goes with its folder, and the cure removes only the file in the folder's
        // place. The next save therefore has to create the folder again.
        Directory.Delete(Folders.Documents, recursive: true);
        File.WriteAllText(Folders.Documents, "");
        return () => File.Delete(Folders.Documents);
    }

    static int UsedLength(byte[] file)
    {
        byte[] plain = [.. file];
        Profile.Obfuscate(plain, GameState.PersistentProfile.UDID);
        return plain.AsSpan().TrimEnd((byte)0).Length;
    }

    /// <summary>
    /// The overloads all end in Record, which joins the name, keys and values with spaces, so a
    /// test can compare an event as one line of text.
    /// </summary>
    sealed class RecordedAnalytics : AnalyticsManager
    {
        public List<string> Events { get; } = [];

        public override void SendEvent(string eventName) => Record(eventName);

        public override void SendEvent(string eventName, object? key1, object? value1) => Record(eventName, key1, value1);

        public override void SendEvent(string eventName, object? key1, object? value1, object? key2, object? value2) =>
            Record(eventName, key1, value1, key2, value2);

        public override void SendEvent(
            string eventName, object? key1, object? value1, object? key2, object? value2, object? key3, object? value3) =>
            Record(eventName, key1, value1, key2, value2, key3, value3);

        public override void SendEvent(string eventName, object? key1, object? value1, object? key2, object? value2,
            object? key3, object? value3, object? key4, object? value4) =>
            Record(eventName, key1, value1, key2, value2, key3, value3, key4, value4);

        void Record(string eventName, params ReadOnlySpan<object?> keysAndValues) =>
            Events.Add($"{eventName} {string.Join(' ', keysAndValues)}");
    }
}
