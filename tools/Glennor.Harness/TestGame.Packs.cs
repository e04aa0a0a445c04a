namespace Glennor.Harness;

// Content that the game downloads.
public sealed partial class TestGame
{
    /// <summary>
    /// Has the game download a trail's packs from the web service, through its own bundle manager, as the shop would. The game
    /// stays offline otherwise.
    /// </summary>
    public void Fetch(Slope trail)
    {
        if (BundleManager.Instance.IsCached(trail.bundles))
            return;

        var offline = Platform.Service;
        Platform.Service ??= PackService.Address;
        (bool Success, string Error)? answer = null;
        BundleManager.Instance.Download(trail.bundles, (success, error) => answer = (success, error));
        try
        {
            RunUntilInRealTime(() => answer != null);
        }
        finally
        {
            Platform.Service = offline;
        }

        if (answer is not (true, _))
            throw new InvalidOperationException($"{trail.Name} did not download: {answer?.Error}");
    }

    static string? s_fetchedFolder;
    static readonly HashSet<string> s_fetchedTrails = [];

    /// <summary>
    /// Puts a trail's packs into a data folder's cache, as a download before a restart would leave them. Each trail is
    /// downloaded once a process, by a game that does nothing else, so that the stepped game never waits on the network.
    /// </summary>
    static void FetchInto(string dataFolder, string trail)
    {
        s_fetchedFolder ??= NewFolder();
        if (s_fetchedTrails.Add(trail))
        {
            using var fetcher = new TestGame(dataFolder: s_fetchedFolder);
            fetcher.SkipToTitle();
            fetcher.Fetch((Slope)ItemManager.Instance.GetItemSet(Slope.SetName)!.items.First(item => item.Name == trail));
        }

        var fetched = new DirectoryInfo(Path.Combine(s_fetchedFolder, "cache", "Bundles"));
        if (!fetched.Exists)
            return;
        var cache = Directory.CreateDirectory(Path.Combine(dataFolder, "cache", "Bundles"));
        foreach (FileInfo pack in fetched.GetFiles())
            pack.CopyTo(Path.Combine(cache.FullName, pack.Name), overwrite: true);
    }

    /// <summary>Lets the game download what it needs from the web service, which also lets it go online.</summary>
    public void ServePacks() => Platform.Service ??= PackService.Address;

    /// <summary>Fetches the trail if need be, and makes it the current one.</summary>
    public void Choose(Slope trail)
    {
        Fetch(trail);
        var set = ItemManager.Instance.GetItemSet(Slope.SetName)!;
        set.SelectItem(Array.IndexOf(set.items, trail), playSound: false);
        RunUntil(() => Slope.Instance?.Name == trail.Name && Slope.Instance.IsInitialised);
    }

    /// <summary>Steps while real time passes, for what the network does, which does not follow the stepped clock.</summary>
    public void RunUntilInRealTime(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !condition(); Step())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Still not so after {seconds} s of real time: {description}");
            Thread.Sleep(1);
        }
    }
}
