/*
 * Downloads packs from a local web server into the cache, then preloads, loads and unloads them,
 * with faults put in along the way. The constructor sets up a manager with three remote packs, of
 * which the server holds only a and c. Requests answer through callbacks while the game runs, so
 * Run and Await keep it going until an answer arrives. Answer collects the results where several
 * callers or requests are in play. The last tests deal with textures fetched by name and with the
 * HD setting.
 */
using static Glennor.Game.Tests.LocalWebServer;

namespace Glennor.Game.Tests;

public sealed class BundleTests : IDisposable
{
    static readonly byte[] Pack = PackFile.Write(
    [
        ("snow", PackEntryKind.Picture, new PictureLayout(2, 2, Vector2.One, Vector2.Zero, 1, false).ToBytes(), new byte[4000]),
    ]);

    readonly TestGame m_game = TestGame.With(_ => { });
    /// <summary>
    /// Pack b is left out, so asking for it gives 404 Not Found.
    /// </summary>
    readonly LocalWebServer m_server = new() { Files = { ["a"] = Pack, ["c"] = Pack } };
    readonly List<(bool success, string error)> m_answers = [];
    readonly Material m_material = new();
    readonly BundleManager m_manager;
    readonly Bundle m_a, m_b, m_c;

    /// <summary>
    /// The field initializers have already started the server, so Remote can read its address here.
    /// The asset manager is instantiated before the bundle manager is added, and pack a's texture
    /// is tied to the material that the loading test watches.
    /// </summary>
    public BundleTests()
    {
        (m_a, m_b, m_c) = (Remote("a"), Remote("b"), Remote("c"));
        m_a.library.textures.Add(new Bundle.TextureAsset { name = "snow", materials = [m_material] });
        StorageManagers.Assets.Instantiate();
        m_manager = new SceneObject("Bundles").Add(new BundleManager { bundles = [Packs.Common, m_a, m_b, m_c] });
    }

    static string CachedA => Path.Combine(Folders.Cache, "Bundles", "a");

    [Fact]
    public void A_pack_is_downloaded_with_progress_then_cached_preloaded_loaded_and_unloaded()
    {
        Assert.Equal((false, "Download was not successful"), Run(m_manager.Preload, m_a));

        // Stalling holds the download at exactly half, so that the progress can be read and a
        // partial file shown not to count as cached.
        m_server.Misbehaviour = Fault.StallHalfWay;
        m_manager.Download([m_a], Answer);
        Await(m_game, () => m_manager.GetDownloadingBundle()!.DownloadedByteSize == Pack.Length / 2);
        Assert.False(m_manager.IsCached([m_a]));
        m_server.Resume();
        Await(m_game, () => m_answers.Count == 1);
        Assert.True(m_answers[0].success && m_manager.IsCached([m_a]));

        Assert.Equal((true, ""), Run(m_manager.Preload, m_a));
        m_manager.Load([m_a]);
        m_manager.Unload([m_a]);
        // Loading, unloading and loading again leaves one reference, not two.
        m_manager.Load([m_a]);
        Assert.Equal(("snow", 1), (m_material.Texture?.Name, AssetManager.ReferencedAssetCount));

        // The release must give back the asset that was loaded, even though the entry now carries
        // another name.
        m_a.library.textures[0].name = "renamed while loaded";
        m_manager.Unload([m_a]);
        m_manager.Load([]);
        Assert.Equal((null, 0), (m_material.Texture, AssetManager.ReferencedAssetCount));
    }

    [Theory]
    [InlineData("cut off", Fault.CutOffHalfWay)]
    [InlineData("shortened", Fault.NoLength)]
    [InlineData("flipped", Fault.None)]
    [InlineData("escaping", Fault.None)]
    [InlineData("another pack", Fault.None)]
    public void A_bad_download_fails_and_leaves_nothing_that_counts(string damage, Fault fault)
    {
        m_server.Misbehaviour = fault;
        // One byte fewer than the size given in the pack's definition.
        if (damage == "shortened")
            m_server.Files["a"] = Pack[..^1];
        // The byte at index 500 is overwritten, so the length still agrees and only the content
        // can give it away.
        if (damage == "flipped")
            m_server.Files["a"] = [.. Pack[..500], 1, .. Pack[501..]];
        // This name leads two folders up, out of the cache. The search below covers all of
        // Folders.Root, so a file written there would be found.
        if (damage == "escaping")
            m_a.platforms[0].sd.assetBundleName = "../../a";
        // The served bytes are whole, but the definition expects the hash of other data.
        if (damage == "another pack")
            m_a.platforms[0].sd.hash = PackFile.HashOf(Pack[..^1]);

        Assert.False(Run(m_manager.Download, m_a).success);
        Assert.False(m_manager.IsCached([m_a]));

        // Only what was cut off is kept, for the next download to go on with.
        Assert.Equal(fault == Fault.CutOffHalfWay ? ["a.part"] : [],
            Directory.GetFiles(Folders.Root, "a*", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    [Fact]
    public void A_broken_download_goes_on_where_it_stopped_and_one_that_a_damaged_part_spoilt_is_fetched_whole()
    {
        // The hash is what exposes the damaged part later on, when a resumed file has the right
        // length but the wrong start.
        m_a.platforms[0].sd.hash = PackFile.HashOf(Pack);
        m_server.Misbehaviour = Fault.CutOffHalfWay;
        Run(m_manager.Download, m_a);
        m_server.Misbehaviour = Fault.None;
        Assert.Equal((true, ""), Run(m_manager.Download, m_a));
        // Ranges holds one entry per request, empty when the whole file was asked for. The second
        // request asks only for what follows the half already kept.
        Assert.Equal(["", $"bytes={Pack.Length / 2}-"], m_server.Ranges);
        Assert.Equal(Pack, File.ReadAllBytes(CachedA));

        m_manager.ClearCachedBundles();
        // These are 100 bytes in the wrong order. The download resumes at 100, the finished file
        // fails its check, and a last request without a range fetches everything.
        File.WriteAllBytes(CachedA + ".part", Pack[..100].Reverse().ToArray());
        Assert.Equal((true, ""), Run(m_manager.Download, m_a));
        Assert.Equal(["", $"bytes={Pack.Length / 2}-", "bytes=100-", ""], m_server.Ranges);
        Assert.Equal(Pack, File.ReadAllBytes(CachedA));
    }

    [Fact]
    public void A_cached_file_that_has_been_damaged_is_fetched_again()
    {
        Run(m_manager.Download, m_a);
        Run(m_manager.Download, m_a);
        // The second download was answered from the cache, without a request.
        Assert.Single(m_server.Requests);

        File.WriteAllBytes(CachedA, Pack[..100]);
        Assert.False(m_manager.IsCached([m_a]));
        Run(m_manager.Download, m_a);
        Assert.Equal(Pack, File.ReadAllBytes(CachedA));

        m_manager.ClearCachedBundles();
        Assert.False(m_manager.IsCached([m_a]));
    }

    [Fact]
    public void The_first_failure_answers_every_caller_and_abandons_the_queue()
    {
        // Pack a arrives and b fails. That failure also answers the second caller, who wanted only
        // c, and c is never requested.
        m_manager.Download([m_a, m_b], Answer);
        m_manager.Download([m_c], Answer);
        Await(m_game, () => m_answers.Count > 0);

        Assert.Equal([(false, "404 Not Found"), (false, "404 Not Found")], m_answers);
        Assert.Equal(["a", "b"], m_server.Requests);
    }

    [Fact]
    public void A_cancelled_download_answers_once_and_can_be_started_again_at_once()
    {
        m_manager.Download([m_a, m_c], Answer);
        // The cancelled request answers once for both its packs. The new one for a succeeds
        // straight away, and c is not picked up from the old queue.
        m_manager.CancelDownloads();
        m_manager.Download([m_a], Answer);
        Await(m_game, () => m_answers.Count == 2);

        Assert.Equal([(false, "Download cancelled"), (true, "")], m_answers);
        Assert.False(m_manager.IsCached([m_c]));
    }

    [Fact]
    public void An_excluded_pack_fails_rather_than_holding_up_the_queue()
    {
        // Remote gives sd and hd the same definition object, so this excludes the pack in either
        // quality.
        m_a.platforms[0].sd.mode = Bundle.Mode.Excluded;

        Assert.False(Run(m_manager.Download, m_a).success || Run(m_manager.Preload, m_a).success);
    }

    [Fact]
    public void A_texture_loaded_by_name_is_freed_when_its_last_user_lets_go()
    {
        Material first = new(), second = new();
        // Takes the first baked path under common/ that loads as a texture. Its third segment is
        // the name, as y is in common/x/y.
        string name = Resources.BakedPaths.First(path =>
            path.StartsWith("common/") && Resources.Load<Texture>(path) != null).Split('/')[2];
        AssetManager.UpdateTexture(first, name);
        // Asking twice for the same material must count as one use, or the final count would not
        // come back to 0.
        AssetManager.UpdateTexture(first, name);
        AssetManager.UpdateTexture(second, name);
        // A name that belongs to a texture gives null when asked for as a sound.
        Assert.Null(AssetManager.LoadAsset<AudioClip>(name));

        AssetManager.UnloadTexture(first);
        Assert.Equal((name, 1), (second.Texture?.Name, AssetManager.ReferencedAssetCount));
        // An unknown name clears the material and lets go of the texture it had.
        AssetManager.UpdateTexture(second, "no_such_texture");
        Assert.Equal((null, 0), (second.Texture, AssetManager.ReferencedAssetCount));
    }

    [Theory]
    [InlineData(1080, null, true)]
    [InlineData(1080, 0, false)]
    [InlineData(800, 1, false)]
    public void HD_starts_on_for_large_screens_and_is_forced_off_for_small_ones(int height, int? stored, bool enabled)
    {
        Screen.Resize(1920, height);
        StoredSettings.DeleteAll();
        if (stored != null)
            StoredSettings.SetInt("hd_enabled", stored.Value);
        // The window size and the stored setting must be in place before the manager is
        // instantiated anew. With nothing stored, 1080 starts with HD on; a stored 0 is respected
        // there, while at 800 even a stored 1 gives way.
        StorageManagers.Assets.Instantiate();

        Assert.Equal(enabled, AssetManager.HDEnabled);
    }

    public void Dispose()
    {
        m_server.Dispose();
        m_game.Dispose();
    }

    void Answer(bool success, string error) => m_answers.Add((success, error));

    (bool success, string error) Run(Action<IReadOnlyCollection<Bundle>, Action<bool, string>> request, Bundle pack)
    {
        (bool, string)? answer = null;
        // The answer may come during the call or frames later, so it is kept as a nullable and the
        // game runs until it is set.
        request([pack], (success, error) => answer = (success, error));
        Await(m_game, () => answer != null);
        return answer!.Value;
    }

    Bundle Remote(string name)
    {
        // One definition serves both qualities, so a test that changes platforms[0].sd changes hd
        // as well. No hash is set here; tests that need one add it.
        var definition = new Bundle.DefinitionDescriptor
        {
            mode = Bundle.Mode.AssetBundle,
            assetBundleName = name,
            remoteURL = m_server.Url + name,
            size = Pack.Length,
        };
        return new Bundle { Name = name, platforms = [new Bundle.PlatformDescriptor { sd = definition, hd = definition }] };
    }
}
