/*
 * Exercises what happens to saved progress at a start: profiles of other devices are merged, a
 * changed cloud file is merged again, and an old score table is moved into the profile. Tests drop
 * files, then restart or synchronise through the fixture and read the totals back from GameState.
 * The last two tests cover the CSV writer and reader on their own, by exact file text and by
 * reading the same table back.
 */
using System.Globalization;

namespace Glennor.Game.Tests;

public sealed class SynchroniseTests : StorageFixture
{
    [Fact]
    public void Other_devices_profiles_are_merged_at_the_next_start_but_never_into_the_own_file()
    {
        var tablet = new Profile("tablet") { Coins = 30 };
        tablet.SetInt("Slope_02", 1);
        DropProfile(tablet);
        DropProfile(new Profile("phone") { Coins = 20 });
        // Bytes that say "stolen" in a file called "laptop" must not count, and neither must the
        // nameless file of 256 zero bytes below. The expected total is 100 + 30 + 20 = 150,
        // without the 999.
        DropProfile(new Profile("stolen") { Coins = 999 }, underName: "laptop");
        File.WriteAllBytes(Path.Combine(Folders.Documents, ".profile"), new byte[256]);
        Earn(100);
        // Synchronising again within the same session leaves the dropped files alone, hence still
        // 100.
        GameState.Synchronise();
        Assert.Equal(100, GameState.CoinCount);

        Restart();
        GameState.SetInt("written", 2);
        Assert.Equal((150, 1, 2), (GameState.CoinCount, GameState.GetInt("Slope_02"), GameState.GetInt("written")));
        // The merged view has Slope_02 from the tablet, but the own profile still reads 0 for it;
        // only the value written here reaches both.
        Assert.Equal((0, 2), (GameState.PersistentProfile.GetInt("Slope_02"), GameState.PersistentProfile.GetInt("written")));
        Assert.True(GameState.PersistentProfile.IsLinkedToOtherProfile("tablet"));
    }

    /// <summary>
    /// Ours is 100 each time: 100 - 60 = 40, and 100 - 160 = -60 stays negative. The largest int
    /// plus 100 would overflow, so the sum has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-60, 40)]
    [InlineData(-160, -60)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Another_devices_coins_are_added_to_ours_debt_too(int theirCoins, int total)
    {
        Earn(100);
        DropProfile(new Profile("tablet") { Coins = theirCoins });
        Restart();

        Assert.Equal(total, GameState.CoinCount);
    }

    [Fact]
    public void A_changed_cloud_file_is_merged_again_without_counting_its_coins_twice()
    {
        var cloud = new SceneObject("Cloud").Add(new SharedFolder { CloudDocumentsPath = Folders.Documents });
        int requests = 0, synchronisations = 0;
        GameState.OnLoadRequested += () => requests++;
        GameState.OnSynchronise += () => synchronisations++;
        Earn(100);
        foreach (int coins in new[] { 30, 40 })
        {
            DropProfile(new Profile("tablet") { Coins = coins });
            // 30 and then 40 minutes ahead, so the second version is newer than the first.
            DateTime changed = DateTime.UtcNow.AddMinutes(coins);
            File.SetLastWriteTimeUtc(Path.Combine(cloud.CloudDocumentsPath, "tablet.profile"), changed);
            FileManager.ReportFileUpdated("tablet.profile", changed);
            GameState.Synchronise();
            // The same timestamp reported after the merge must not ask for another load: four
            // reports, two requests.
            FileManager.ReportFileUpdated("tablet.profile", changed);
        }

        // The tablet's 40 replaces its earlier 30, giving 100 + 40 = 140 and not 170.
        Assert.Equal((140, 2, 2), (GameState.CoinCount, requests, synchronisations));
    }

    [Fact]
    public void Old_high_scores_are_moved_into_the_profile_once()
    {
        string old = Path.Combine(Folders.PersistentData, "highscores.txt");
        // Mixed line ends, quotes, padding and a blank line are tolerated. "Smith, Cy" splits at
        // its comma, which leaves "Cy" where the score belongs, so that row is dropped, as is the
        // NaN. A missing rank becomes 0 and a missing sent flag counts as submitted.
        File.WriteAllText(old,
            "name,score,rank,sent\r\n \"Ann\" , 1.5e3 ,3,1\rBob,20.5\n\nSmith, Cy,900,1\nDi,NaN\nEd,30\nFlo,40\nGus,50");
        File.WriteAllText(Path.ChangeExtension(old, ".bak"), "older");
        Restart();
        // The second start would show doubled rows if the move were repeated.
        Restart();

        Assert.Equal(
            [("Ann", 1500f, 3, true), ("Gus", 50, 0, true), ("Flo", 40, 0, true), ("Ed", 30, 0, true), ("Bob", 20.5f, 0, true)],
            GameState.GetHighScoreEntries("high_scores")!.Select(row => (row.name, row.score, row.rank, row.isSubmitted)));
        Assert.False(File.Exists(old));
        Assert.StartsWith("name,", File.ReadAllText(Path.ChangeExtension(old, ".bak")));
    }

    [Fact]
    public void The_writer_replaces_the_file_as_it_opens_and_lets_a_file_it_cannot_open_be()
    {
        string path = Path.Combine(Folders.Root, "table.txt");
        File.WriteAllText(path, "an older table that runs on and on");
        using (var writer = new CSVWriter(path, ["a"]))
        {
            // Measured while the writer is still open: the longer old text is already gone, not
            // merely overwritten at the end.
            Assert.True(new FileInfo(path).Length < 10);
            writer.WriteInt(7);
        }

        Assert.Equal("a\n7", File.ReadAllText(path));

        string nowhere = Path.Combine(Folders.Root, "no such folder", "table.txt");
        // Opening, writing and disposing must all pass without an exception although the folder is
        // missing.
        using (var writer = new CSVWriter(nowhere, ["a"]))
            writer.WriteInt(7);
        Assert.False(File.Exists(nowhere));
    }

    [Fact]
    public void The_reader_reads_what_the_writer_writes_whatever_the_locale()
    {
        // Where a comma is the decimal sign and a dot groups thousands.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        // Formatted by this culture, 1.5 would become "1,5" and split into two cells.
        CultureInfo.CurrentCulture = culture;
        try
        {
            ReadWhatIsWritten();
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }

        static void ReadWhatIsWritten()
        {
            string path = Path.Combine(Folders.Root, "table.txt");
            using (var writer = new CSVWriter(path, ["a", "b"]))
            {
                writer.WriteFloat(1.5f);
                writer.WriteStringArray(["one", "two", ""]);
                writer.WriteString("monday");
                writer.WriteInt(2);
                writer.EndRow();
            }

            // The plus after "two" is what keeps the empty third item, so three items come back.
            Assert.Equal("a,b\n1.5,one+two+,monday,2\n", File.ReadAllText(path));
            using var reader = new CSVReader(path);
            Assert.True(reader.NextRow());
            Assert.Equal(1.5f, reader.ReadFloat());
            Assert.Equal(["one", "two", ""], reader.ReadStringArray());
            // "monday" matches whatever its case, while the cell "2" is not taken as the number of
            // Tuesday and yields the fallback, Friday.
            Assert.Equal((DayOfWeek.Monday, DayOfWeek.Friday),
                (reader.ReadEnum(DayOfWeek.Friday), reader.ReadEnum(DayOfWeek.Friday)));
            // The row's four cells are used up, and a further read gives an empty array.
            Assert.Empty(reader.ReadStringArray());
            Assert.False(reader.NextRow());
        }
    }

    sealed class SharedFolder : FileManager_CloudDirectory
    {
        public override bool CloudEnabled => true;
    }
}
