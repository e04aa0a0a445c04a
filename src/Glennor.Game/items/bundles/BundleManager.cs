/*
 * Turns each listed pack that has an entry for the target platform into a BundleReference, and
 * drives those through download, preload, load and unload. Download and Preload share one queue:
 * Enqueue starts it, ProcessNext hands over the next pack, OnProcessed moves on or stops, and
 * Finish resets all and reports to the callers. Load and Unload bypass the queue; Load puts in
 * only packs that a finished preload has made ready.
 */
namespace Glennor.Game;

/// <summary>
/// Downloads and preloads content packs one at a time, and loads them into the game. Unloading waits for the next load,
/// so that a pack which the old and the new trail share stays where it is.
/// </summary>
public sealed class BundleManager : Component
{
    public List<Bundle> bundles = [];

    readonly List<BundleReference> m_bundleReferences = [];
    readonly Queue<Bundle> m_queuedBundles = [];
    readonly List<BundleReference> m_bundlesToUnload = [];
    ProcessMode m_processMode;
    BundleReference? m_activeBundleReference;
    Action<bool, string>? m_processCallback;

    public enum ProcessMode
    {
        None,
        Download,
        Preload,
    }

    public static BundleManager Instance { get; private set; } = null!;

    /// <summary>
    /// A pack with no reference for this platform makes the answer false; an empty set gives true.
    /// </summary>
    public bool IsCached(IEnumerable<Bundle> packs) => packs.All(pack => Find(pack) is { IsCached: true });

    /// <summary>The callback gets success and an error text, once, for all that is in the queue.</summary>
    public void Download(IReadOnlyCollection<Bundle> packs, Action<bool, string>? callback) =>
        Enqueue(ProcessMode.Download, packs, callback);

    /// <inheritdoc cref="Download"/>
    public void Preload(IReadOnlyCollection<Bundle> packs, Action<bool, string>? callback) =>
        Enqueue(ProcessMode.Preload, packs, callback);

    public void Load(IEnumerable<Bundle> packs)
    {
        List<BundleReference> wanted = [.. ReferencesOf(packs).Where(reference => reference.IsReadyToLoad || reference.IsLoaded)];
        // With A and B loaded, Unload of both and then Load of B and C unloads A alone; B is
        // loaded already, so its Load returns at once, and C goes in if its preload is done.
        foreach (BundleReference reference in m_bundlesToUnload.Except(wanted))
            reference.Unload();
        m_bundlesToUnload.Clear();

        foreach (BundleReference reference in wanted)
            reference.Load();
    }

    public void Unload(IEnumerable<Bundle> packs) => m_bundlesToUnload.AddRange(ReferencesOf(packs));

    public BundleReference? GetDownloadingBundle() => m_processMode == ProcessMode.Download ? m_activeBundleReference : null;

    public void CancelDownloads()
    {
        if (m_processMode != ProcessMode.Download)
            return;

        m_activeBundleReference?.CancelDownload();
        // A cancelled download routine ends without calling back, so the callers must be told
        // here.
        Finish(false, "Download cancelled");
    }

    public void ReloadBundles() => m_bundleReferences.ForEach(reference => reference.Reload());

    public void ClearCachedBundles() => m_bundleReferences.ForEach(reference => reference.ClearCache());

    protected override void OnCreate()
    {
        Instance = this;
        foreach (Bundle bundle in bundles)
        {
            if (bundle.platforms.Find(entry => entry.platform == PlatformUtils.TargetPlatform) is not { } entry)
                continue;

            var reference = new BundleReference(bundle, entry, this);
            m_bundleReferences.Add(reference);
            // AddResidentBundle does nothing while no AssetManager exists, so that component must
            // be created first.
            if (bundle.resident)
                AssetManager.AddResidentBundle(reference);
        }

        AssetManager.FinishAddingResidentBundles();
    }

    protected override void OnDisable() => m_bundleReferences.ForEach(reference => reference.Unload());

    BundleReference? Find(Bundle pack) => m_bundleReferences.Find(reference => reference.Bundle == pack);

    IEnumerable<BundleReference> ReferencesOf(IEnumerable<Bundle> packs) => packs.Select(Find).OfType<BundleReference>();

    void Enqueue(ProcessMode mode, IReadOnlyCollection<Bundle> packs, Action<bool, string>? callback)
    {
        if (packs.Count == 0)
        {
            callback?.Invoke(true, "");
            return;
        }

        m_processMode = mode;
        // A caller that joins a running queue is added to the same delegate, and hears the one
        // result of the whole queue.
        m_processCallback += callback;
        foreach (Bundle pack in packs)
            m_queuedBundles.Enqueue(pack);
        if (m_activeBundleReference == null)
            ProcessNext();
    }

    void ProcessNext()
    {
        m_activeBundleReference = null;
        // Packs without a reference are skipped; a queue of nothing else ends in success.
        while (m_activeBundleReference == null && m_queuedBundles.TryDequeue(out Bundle? pack))
            m_activeBundleReference = Find(pack);

        if (m_activeBundleReference == null)
            Finish(true, "");
        else if (m_processMode == ProcessMode.Download)
            m_activeBundleReference.Download(OnProcessed);
        else
            m_activeBundleReference.Preload(OnProcessed);
    }

    /// <summary>
    /// A resource pack's preload calls back before Preload returns, so this may run inside
    /// ProcessNext, which must set the active reference before the call. One failure ends the
    /// queue, and the packs still waiting are dropped.
    /// </summary>
    void OnProcessed(BundleReference reference, bool success, string error)
    {
        if (!success)
            Finish(false, error);
        else if (reference == m_activeBundleReference)
            ProcessNext();
    }

    void Finish(bool success, string error)
    {
        // All is reset first, because a callback may well queue more.
        Action<bool, string>? callback = m_processCallback;
        m_processCallback = null;
        m_queuedBundles.Clear();
        m_activeBundleReference = null;
        m_processMode = ProcessMode.None;
        callback?.Invoke(success, error);
    }
}
