/*
 * Drives the window for custom skins, sounds and score multipliers the way a player would, through
 * its buttons and input boxes. The constructor opens the window at the title, so each test starts
 * with it in m_panel. Tests about files first call ShowFiles, write their files into the skin or
 * sound folder, and then call Load, which types a name, clicks and waits for the reading thread to
 * finish. Results are read from the session, its ResCustomManager, or the players and sounds of
 * the next run.
 */
namespace Glennor.Game.Tests;

public sealed class CustomModeTests : IDisposable
{
    const string SkinRow = "CustomPlayerPanel/TexturePanel";
    /// <summary>
    /// Ends in the middle of a name: a row number must follow, as in SoundRow + 2 for Audio_2.
    /// </summary>
    const string SoundRow = "CustomPlayerPanel/AudioPanel/Audio_";

    static readonly byte[] s_onePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    // A tenth of a second of silence: 8-bit mono at 8,000 Hz.
    static readonly byte[] s_wav =
    [
        .. "RIFF"u8, 0x44, 3, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x40, 0x1F, 0, 0, 1, 0, 8, 0,
        .. "data"u8, 0x20, 3, 0, 0, .. Enumerable.Repeat((byte)128, 800),
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own game.
    /// </summary>
    readonly TestGame m_game = TestGame.AtTitle();
    readonly SceneObject m_panel;

    /// <summary>
    /// The panel can be looked up only once it is open, hence the wait before Find.
    /// </summary>
    public CustomModeTests()
    {
        m_game.Press<GUICustomButton>();
        m_game.RunUntil(() => PanelManager.IsOpen(nameof(CustomPanel)));
        m_panel = PanelManager.Find(nameof(CustomPanel))!;
        m_game.Step();
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_window_comes_with_the_shop_s_way_back_and_is_left_by_its_own_button()
    {
        m_game.AwaitPanels();
        Assert.Contains(m_game.Buttons<GUIHomeButton>(), m_game.IsInView);
        Click("HomeButton");
        m_game.RunUntil(SkiGameManager.State.Title, timeout: 3);
        Assert.False(PanelManager.IsOpen(nameof(CustomPanel)));
    }

    [Fact]
    public void Progress_is_erased_only_when_asked_twice()
    {
        const string Question = "EraseQuestion/Shade/Box/";
        GameState.IncrementCoinCount(500);
        // Two ways of saying no. Each must keep the coins and close no more than the question, so
        // that Escape doesn't take the whole window with it.
        foreach (var answer in (ReadOnlySpan<Action>)[() => m_game.PressKey(Key.Escape), () => Press(Question + "KeepButton")])
        {
            Press("DeleteDataButton");
            answer();
            m_game.Step();
            Assert.Equal(500, GameState.CoinCount);
            Assert.True(PanelManager.IsOpen(nameof(CustomPanel)));
        }

        Press("DeleteDataButton");
        Press(Question + "EraseButton");
        Assert.Equal(0, GameState.CoinCount);
        Assert.False(m_panel.Find("EraseQuestion")!.ActiveSelf);

        // The step after the click lets the game act on it before the test looks.
        void Press(string path)
        {
            Click(path);
            m_game.Step();
        }
    }

    [Fact]
    public void The_largest_ticked_multiplier_counts()
    {
        // The toggles add up over the loop: 10 on gives 10, 1000 on as well gives 1,000, 1000 off
        // falls back to 10, and 10 off leaves the plain 1.
        foreach (var (toggle, expected) in (ReadOnlySpan<(int, string)>)[(10, "10"), (1000, "1,000"), (1000, "10"), (10, "1")])
        {
            Click($"CustomSettingPanel/FractionX{toggle}");
            Assert.Equal(expected, $"{m_game.Session.customIncreaseMultiple:N0}");
            Assert.Equal("当前分数倍率:" + expected, m_panel.Find<Label>("CustomSettingPanel/GameScoreMultiplierText").Text);
        }
    }

    [Fact]
    public void Loaded_files_change_the_look_and_the_sounds_of_the_next_run()
    {
        ShowFiles();
        File.WriteAllBytes(Path.Combine(CustomPanel.SkinFolder, "me.png"), s_onePixelPng);
        Load(SkinRow, "me.png");
        // Row 2 is loaded twice, and the later file must win. Sounds are asked for without their
        // extension, skins with it.
        foreach (var (row, name) in (ReadOnlySpan<(int, string)>)[(1, "ouch"), (2, "first try"), (2, "up")])
        {
            File.WriteAllBytes(Path.Combine(CustomPanel.SoundFolder, name + ".wav"), s_wav);
            Load(SoundRow + row, name);
        }

        Click("HomeButton");
        m_game.StartRun();
        var fallen = m_game.Become(Players.Bellyslide);

        Assert.Equal("me.png", fallen.sprite!.Renderer.SharedMaterial!.Texture!.Name);
        Assert.Equal("up.wav", fallen.getUpSound!.clip!.Name);
        Assert.All(Players.Skier.collisionSounds, sound => Assert.Equal("ouch.wav", sound.clip!.Name));
        // Nothing was loaded for this sound, so it must keep the clip it came with.
        Assert.Equal("quenmar", Sounds.FlameTrail.clip!.Name);
    }

    [Fact]
    public void A_skin_or_sound_that_a_later_file_replaced_is_let_go()
    {
        ShowFiles();
        File.WriteAllBytes(Path.Combine(CustomPanel.SkinFolder, "me.png"), s_onePixelPng);
        File.WriteAllBytes(Path.Combine(CustomPanel.SoundFolder, "up.wav"), s_wav);
        var manager = m_game.Session.ResCustomManager!;
        // Weak references don't keep their targets alive, so they can tell whether anything else
        // still does.
        var replaced = new List<WeakReference>();
        for (var load = 0; load < 3; load++)
        {
            Load(SkinRow, "me.png");
            Load(SoundRow + 2, "up");
            m_game.Step();
            replaced.Add(new WeakReference(manager._PlayerTexture));
            replaced.Add(new WeakReference(manager.GetupAudio));
        }

        // The second collection takes whatever the finalisers run in between have released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Two references per load, texture first. Those of the first two loads must be dead, while
        // those of the third are still held by the manager.
        Assert.Equal([false, false, false, false, true, true], replaced.Select(file => file.IsAlive));
    }

    [Fact]
    public void A_file_that_is_missing_outside_oversized_or_no_such_thing_changes_nothing_and_is_reported()
    {
        ShowFiles();
        // A perfectly good picture, so that only its place can be the reason for refusing it.
        File.WriteAllBytes(Path.Combine(Folders.PersistentData, "outside.png"), s_onePixelPng);
        File.WriteAllBytes(Path.Combine(CustomPanel.SkinFolder, "outside.wav"), s_wav);
        // The zeros alone reach the limit, and the picture in front of them takes the file over
        // it.
        File.WriteAllBytes(Path.Combine(CustomPanel.SkinFolder, "huge.png"), [.. s_onePixelPng, .. new byte[CustomPanel.MaxPictureBytes]]);
        File.WriteAllBytes(Path.Combine(CustomPanel.SoundFolder, "picture.wav"), s_onePixelPng);
        File.WriteAllBytes(Path.Combine(CustomPanel.SoundFolder, "picture.mp3"), s_onePixelPng);
        File.WriteAllBytes(Path.Combine(CustomPanel.SkinFolder, "cut.jpg"), [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, .. "JFIF"u8, 0, 1, 1, 0, 0]);
        File.WriteAllBytes(Path.Combine(CustomPanel.SkinFolder, "empty.png"), [.. s_onePixelPng[..33], 0, 0, 0, 0, .. "IDAT"u8, 0x35, 0xAF, 0x06, 0x1E]);
        // Row 3 keeps the value its dropdown starts with, and "picture" exists under both
        // extensions for these two rows.
        m_panel.Find<Dropdown>(SoundRow + "1/Dropdown").Value = 1;
        (string Row, string Name, string Reason)[] attempts =
        [
            (SkinRow, "", "in the box first"), (SkinRow, "missing.png", "no such file"), (SkinRow, "../outside.png", "without any folder"),
            (SkinRow, Path.Combine(Folders.PersistentData, "outside.png"), "without any folder"), (SkinRow, "huge.png", "larger than"),
            (SkinRow, "outside.wav", "no picture"), (SkinRow, "Audios", "no such file"), (SkinRow, "cut.jpg", "no picture"),
            (SkinRow, "empty.png", "no picture"),
            (SoundRow + 1, "missing", "no such file"), (SoundRow + 1, "picture", ""), (SoundRow + 2, "../outside", "without any folder"), (SoundRow + 3, "picture", ""),
        ];

        foreach (var (row, name, reason) in attempts)
        {
            Load(row, name);
            var tip = PanelManager.Find(nameof(Tip));
            Assert.True(tip is not null, name);
            // An empty reason is contained in any text, so for those attempts the test asks only
            // that a tip appears.
            Assert.Contains(reason, tip.Find<Label>("Scroll View/Viewport/Content/TipText").Text);
            // Closed before the next attempt, which could otherwise pass on the tip left by this
            // one.
            PanelManager.Close(nameof(Tip));
        }

        // A sound row's flag is set as its load starts, whatever the load then finds.
        Assert.Equivalent(new CustomPanel.Custom { Audio_1 = true, Audio_2 = true, Audio_3 = true }, m_game.Session.custom);
        // None of the failed loads may have switched custom content on.
        Assert.False(m_game.Session.ResCustomManager!.Enabled);
    }

    [Fact]
    public void Applying_custom_content_never_removes_a_registered_player()
    {
        // Two humans and a computer player at once, all given the same tag below, so that enabling
        // custom content meets more than one candidate.
        PlayerManager.PlayerType[] slots = [PlayerManager.PlayerType.Human_1, PlayerManager.PlayerType.AI_1, PlayerManager.PlayerType.Human_2];
        var players = Array.ConvertAll(slots, slot => PlayerManager.Spawn(Players.Skier, Vector3.UnitY * 3, Quaternion.Identity, slot));
        foreach (var player in players)
            player.Owner.Tag = "Player";

        m_game.Session.ResCustomManager!.Enabled = true;
        m_game.Step(3);

        Assert.All(players, player => Assert.True(player.Owner.ActiveInScene));
    }

    void Click(string path) => m_game.Click(m_panel.Find<Button>(path));

    /// <summary>
    /// Must come before Load. The button may bring up the user panel too, which is closed again if
    /// it is there.
    /// </summary>
    void ShowFiles()
    {
        Click("CustomPlayerButton");
        if (PanelManager.IsOpen("UserPanel"))
            PanelManager.Close("UserPanel");
    }

    /// <summary>
    /// Returns once the file has been read, or fails after 20 seconds of real time. The clock is a
    /// real one because the reading thread doesn't follow game time, and the short sleep leaves
    /// that thread room to work. The last step lets the game run once more after the reading has
    /// ended.
    /// </summary>
    void Load(string row, string name)
    {
        m_panel.Find<InputField>($"{row}/InputField").Text = name;
        Click($"{row}/Button");

        // Files are read on a thread of their own, and the game goes on meanwhile.
        var files = Assert.Single(Scenes.FindComponents<CustomPanel>());
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        while (files.FilesBeingRead > 0 && stopwatch.Elapsed < TimeSpan.FromSeconds(20))
        {
            m_game.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(0, files.FilesBeingRead);
        m_game.Step();
    }
}
