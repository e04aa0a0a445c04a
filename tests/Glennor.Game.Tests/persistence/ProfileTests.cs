/*
 * Tests the profile's file format, its merging and its tables of scores and statistics. The format
 * is checked against bytes written out by hand in Values, Stats and Rest, which Scrambled turns
 * into a file, and shortened or altered forms of them stand for older or damaged files. The random
 * tests build profiles by running lists of Edits on an empty one, and compare them through
 * Describe or their bytes. A game runs throughout, and stepping it moves on the clock that stamps
 * the texts.
 */
using CsCheck;

namespace Glennor.Game.Tests;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// Scrambled has its key positions worked out for a name of five letters, so another length
    /// would need other positions there.
    /// </summary>
    const string Id = "abcde";

    // 14 March 2026 at noon, when the test platform's calendar starts, in tenths of microseconds since 1601.
    const string Noon = "00E07315AAB3DC01";

    /// <summary>
    /// Numbers are little-endian, so 2C010000 is 0x12C, or 300. A table is a count followed by its
    /// entries, a text is its length in bytes followed by UTF-8 (03 E99BAA), and a stored text also
    /// carries the eight bytes of its time.
    /// </summary>
    const string Values = "6162636465" + "2C010000" // the id, and 300 coins
        + "01000000" + "0169" + "FEFFFFFF" // "i" = -2
        + "01000000" + "0166" + "0000C03F" // "f" = 1.5
        + "01000000" + "0173" + "03E99BAA" + Noon; // "s" = "雪"

    /// <summary>
    /// The three numbers are the sum 7, the session's best 7 and the largest single step 4. They
    /// stand once for the whole statistic and again for its variant.
    /// </summary>
    const string Stats = "01000000" + "016B" + "07000000" + "07000000" + "04000000" // "k": 3, then 4
        + "01000000" + "0176" + "07000000" + "07000000" + "04000000"; // all in the variant "v"

    const string Rest = "01000000" + "016C" + "01000000" + "03416E6E" + "00002041" + "02000000" + "01" // "l": Ann, 10, 2, sent
        + "01000000" + "027879" // linked to "xy"
        + "01000000" + Noon; // first version and install date

    /// <summary>
    /// The pool is small so that edits often meet on the same key, within one profile and between
    /// two that are merged. It includes an empty, a non-ASCII and a long key.
    /// </summary>
    static readonly string[] Keys = ["", "a", "b", "雪", new('k', 200)];
    static readonly Gen<string> Key = Gen.Int[0, Keys.Length - 1].Select(index => Keys[index]);

    /// <summary>
    /// All five values are drawn for an edit, though its kind uses only some of them. The remainder
    /// keeps the rank between -2 and 2, and a list has up to 40 edits.
    /// </summary>
    static readonly Gen<Action<Profile>[]> Edits = Gen.Select(Gen.Int[0, 6], Key, Key, Gen.Int, Gen.Float)
        .Select((kind, key, text, whole, real) => (Action<Profile>)(kind switch
        {
            0 => profile => profile.Coins = whole,
            1 => profile => profile.SetInt(key, whole),
            2 => profile => profile.SetFloat(key, real),
            3 => profile => profile.SetString(key, text),
            4 => profile => profile.IncrementStat(key, text, whole),
            5 => profile => profile.AddHighScore(key, text, real, whole % 3).isSubmitted = whole > 0,
            _ => profile => profile.LinkToOtherProfile(key),
        })).Array[0, 40];

    readonly TestGame m_game = TestGame.With(_ => { });

    [Fact]
    public void The_file_is_the_format_worked_out_by_hand()
    {
        // The gemlets have no place in the expected bytes, so the comparison below also shows that
        // the file leaves them out.
        var profile = new Profile(Id) { Coins = 300, Gemlets = 9 };
        profile.SetInt("i", -2);
        profile.SetFloat("f", 1.5f);
        profile.SetString("s", "雪");
        profile.IncrementStat("k", "v", 3);
        profile.IncrementStat("k", "v", 4);
        profile.AddHighScore("l", "Ann", 10, 2).isSubmitted = true;
        profile.LinkToOtherProfile("xy");
        // Two hex digits make a byte, so this fills the file up to 256 bytes. The zeros are added
        // before scrambling and are scrambled too.
        byte[] file = Scrambled((Values + Stats + Rest).PadRight(2 * 256, '0'));

        // The first byte is 'a' XOR 'd', 0x61 ^ 0x64 = 0x05, and the second is 'b' XOR 'a', 0x62 ^
        // 0x61 = 0x03.
        Assert.Equal("05030001044F646163", Convert.ToHexString(file, 0, 9));
        Assert.Equal(file, profile.ToBytes());
        Assert.Equal(file, Profile.Load(Id, file)!.ToBytes());
        Assert.Null(Profile.Load("abcdf", file));

        // The content was 125 bytes. Some 200 more take it past 256, so the file grows to the next
        // multiple, 512.
        profile.SetString("s", new string('x', 200));
        Assert.Equal(512, profile.ToBytes().Length);
    }

    [Fact]
    public void Files_of_older_versions_load_with_what_they_have()
    {
        // This file ends right after the texts, so the version and the install date get their
        // defaults and it still counts as intact.
        Profile bare = Profile.Load(Id, Scrambled(Values))!;
        Assert.Equal((300, "雪", 0, new DateTime(2012, 4, 26)),
            (bare.Coins, bare.GetString("s"), bare.FirstVersion, bare.FirstInstallDate));

        Assert.True(bare.IsIntact);
        // Padding after the texts reads as empty tables and a time of zero, which is the year 1601
        // because times count from there.
        Profile padded = Profile.Load(Id, Scrambled(Values.PadRight(2 * 256, '0')))!;
        Assert.Equal((1601, true), (padded.FirstInstallDate.Year, padded.IsIntact));
        // One byte less cuts into the time of the last text, and then the whole file is refused.
        Assert.Null(Profile.Load(Id, Scrambled(Values[..^2])));

        // A count of -1 stands in place of the table of integers. It must read as an empty table,
        // with the next one starting right behind it.
        Profile noIntegers = Profile.Load(Id, Scrambled(Values.Replace("01000000" + "0169" + "FEFFFFFF", "FFFFFFFF")))!;
        Assert.Equal((false, 1.5f, "雪"), (noIntegers.HasKey("i"), noIntegers.GetFloat("f"), noIntegers.GetString("s")));

        // The group count is raised from 1 to 2, and the second group, "m", breaks off inside its
        // first number. The complete group before it is kept and the broken one dropped.
        Profile cutInSecondGroup = Profile.Load(Id, Scrambled(Values + "02" + Stats[2..] + "016D0100"))!;
        Assert.Equal((7, null), (cutInSecondGroup.GetStatTotal("k", "v"), cutInSecondGroup.GetStat("m", "")));
    }

    [Fact]
    public void A_written_profile_reads_back_equal() => Edits.Sample(edits =>
    {
        Profile written = Edited(edits);
        Profile read = Profile.Load(Id, written.ToBytes())!;

        Assert.True(read.IsIntact);
        Assert.Equal(Describe(written), Describe(read));
    }, iter: 500, threads: 1);

    [Fact]
    public void Merging_twice_changes_no_more_than_merging_once() => Gen.Select(Edits, Edits).Sample((ours, theirs) =>
    {
        Profile merged = Edited(ours);
        // Moves the clock on, so that the other profile's texts are newer than ours.
        m_game.Step();
        Profile other = Edited(theirs);
        merged.Merge(other);
        // The second merge goes into a copy, so that the result of the first is still there to
        // compare with.
        var again = new Profile(merged) { Coins = merged.Coins };
        again.Merge(other);

        Assert.Equal(merged.ToBytes(), again.ToBytes());
    }, iter: 500, threads: 1);

    [Fact]
    public void Mutated_files_never_throw_or_take_much_memory() =>
        Gen.Select(Edits, Gen.Select(Gen.Int[0, 4095], Gen.Byte).Array[1, 6], Gen.Int[0, 4095]).Sample((edits, flips, keep) =>
        {
            byte[] file = Edited(edits).ToBytes();
            // The remainder brings the position inside the file whatever its length. A mask of 0
            // leaves the byte as it is.
            foreach ((int at, byte mask) in flips)
                file[at % file.Length] ^= mask;

            long before = GC.GetAllocatedBytesForCurrentThread();
            if (Profile.Load(Id, file[..Math.Min(keep, file.Length)]) is { } loaded)
            {
                new Profile(Id).Merge(loaded);
                loaded.ToBytes();
            }

            // Counts what was allocated on this thread, even if already freed, and allows 1 MiB. A
            // damaged count that was believed and used to reserve a table would go past that.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }, iter: 3000, threads: 1);

    [Fact]
    public void A_merge_takes_what_is_higher_or_newer_and_leaves_totals_and_coins()
    {
        // Ours has a = 7 and b = 3, theirs the reverse, so a merge that simply took one side would
        // lose one of the sevens.
        Profile ours = Played("ours", high: "a", coins: 1, stat: 10);
        m_game.Step();
        Profile theirs = Played("theirs", high: "b", coins: 2, stat: 50);
        theirs.LinkToOtherProfile("ours");
        theirs.LinkToOtherProfile("third");
        theirs.FirstInstallDate = Profile.LegacyInstallDate;
        ours.Merge(theirs);

        Assert.Equal((7, 7, 7f, "theirs", 1),
            (ours.GetInt("a"), ours.GetInt("b"), ours.GetFloat("b"), ours.GetString("name"), ours.Coins));
        // The total stays at our 10 and is not summed to 60, while the best session takes their
        // 50.
        Assert.Equal((10, 50), (ours.GetStatTotal("jumps", ""), ours.GetStatSessionMax("jumps", "high")));
        // Their link to "ours" would make the profile point at itself, so only the link to "third"
        // is taken over.
        Assert.Equal((false, true), (ours.IsLinkedToOtherProfile("ours"), ours.IsLinkedToOtherProfile("third")));
        Assert.Equal(Profile.LegacyInstallDate, ours.FirstInstallDate);

        static Profile Played(string id, string high, int coins, int stat)
        {
            var profile = new Profile(id) { Coins = coins };
            foreach (string key in new[] { "a", "b" })
            {
                profile.SetInt(key, key == high ? 7 : 3);
                profile.SetFloat(key, key == high ? 7 : 3);
            }

            profile.SetString("name", id);
            profile.IncrementStat("jumps", "high", stat);
            return profile;
        }
    }

    [Fact]
    public void A_table_keeps_the_best_five_different_entries()
    {
        var profile = new Profile(Id);
        // Cy's repeated 50 is kept once, which leaves four entries and a free place. That is why
        // even a score of 1 counts as high below.
        foreach ((string name, int score) in new[] { ("ann", 30), ("Bob", 30), ("Cy", 50), ("Cy", 50), ("Di", 20) })
            profile.AddHighScore("l", name, score, 1);
        Assert.True(profile.IsHighScore("l", 1));

        // Ed takes the fifth place with 10, and Flo's 40 then pushes him out. The last score is
        // now 20, which a new one must beat and not just equal.
        profile.AddHighScore("l", "Ed", 10, 1);
        profile.AddHighScore("l", "Flo", 40, 1);
        Assert.Equal(["Cy", "Flo", "Bob", "ann", "Di"], profile.GetHighScoreEntries("l")!.Select(entry => entry.name));
        Assert.Equal((false, true), (profile.IsHighScore("l", 20), profile.IsHighScore("l", 21)));
    }

    [Fact]
    public void A_total_saturates_while_a_new_session_counts_from_nothing()
    {
        var profile = new Profile(Id);
        // The total is 50 short of the limit when 100 is added, so it must stop at int.MaxValue
        // and not wrap round to a negative number.
        profile.IncrementStat("k", "", int.MaxValue - 50);
        profile.ResetStatSessionTotals();
        profile.IncrementStat("k", "", 100);

        Assert.Equal((int.MaxValue, 100), (profile.GetStatTotal("k", null), profile.GetStat("k", null)!.sessionTotal));
    }

    public void Dispose() => m_game.Dispose();

    /// <summary>For five letters the key starts at the fourth, and then goes round the first, third and fifth.</summary>
    static byte[] Scrambled(string hex) =>
        [.. Convert.FromHexString(hex).Select((value, i) => (byte)(value ^ (i == 0 ? 'd' : "ace"[(i - 1) % 3])))];

    static Profile Edited(Action<Profile>[] edits)
    {
        var profile = new Profile(Id);
        Array.ForEach(edits, edit => edit(profile));
        return profile;
    }

    /// <summary>Through the getters, so that a field which the writer forgot shows as a difference.</summary>
    static List<object?> Describe(Profile profile)
    {
        List<object?> facts = [profile.Coins, profile.FirstVersion, profile.FirstInstallDate];
        foreach (string key in Keys)
        {
            facts.Add((profile.HasKey(key), profile.GetInt(key), profile.GetFloat(key), profile.GetString(key)));
            facts.Add(profile.IsLinkedToOtherProfile(key));
            // A missing statistic gives a row of nulls, so one that was lost or made up in reading
            // differs from one that holds zeros.
            facts.AddRange(Keys.Select(variant => profile.GetStat(key, variant))
                .Select(stat => (object)(stat?.total, stat?.sessionMax, stat?.instanceMax)));
            facts.AddRange(profile.GetHighScoreEntries(key)?.Select(row =>
                (object)(row.name, row.score, row.rank, row.isSubmitted)) ?? []);
        }

        return facts;
    }
}
