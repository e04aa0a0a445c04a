namespace Glennor.Game;

public sealed partial class BundleReference
{
    const int MaxPackBytes = 64 << 20;
    const float DownloadTimeout = 600;
    const string NotAvailable = "This content is not available";
    const string NotDownloaded = "Download was not successful";
    const string Damaged = "The download is damaged";

    WebRequest? m_request;

    // Counts the downloads begun and cancelled, so that one still looking for the service knows when it has been given up.
    int m_attempts;
    (string path, long length, DateTime writtenAt) m_verifiedFile;

    public int DownloadedByteSize { get; private set; }

    public int TotalByteSize { get; private set; }

    public bool IsCached => platform[Available(SwitchedQuality)] is { mode: not Bundle.Mode.Excluded } definition
        && (!definition.IsRemote || HasSoundFile(definition));

    static string CacheFolder => Path.Combine(Folders.Cache, "Bundles");

    public void Download(Callback callback)
    {
        Bundle.DefinitionDescriptor definition = platform[Available(AssetManager.Quality)];
        if (m_state == State.Downloading)
            callback(this, false, "Already downloading");
        else if (definition.mode == Bundle.Mode.Excluded)
            callback(this, false, NotAvailable);
        else if (m_state != State.None || !definition.IsRemote || HasSoundFile(definition))
            callback(this, true, "");
        else
            routineHost.StartRoutine(DownloadRoutine(definition, callback));
    }

    public void Preload(Callback callback)
    {
        if (m_state != State.None)
        {
            string refusal = m_state == State.Downloading ? "Bundle is downloading" : "Already preloading";
            callback(this, m_state >= State.ReadyToLoad, m_state >= State.ReadyToLoad ? "" : refusal);
            return;
        }

        m_preloadQuality = Available(AssetManager.Quality);
        Bundle.DefinitionDescriptor definition = platform[m_preloadQuality];
        if (definition.mode == Bundle.Mode.Resource)
            End(State.ReadyToLoad, callback, null);
        else if (definition.mode == Bundle.Mode.Excluded)
            End(State.None, callback, NotAvailable);
        else if (definition.IsRemote && !HasSoundFile(definition))
            End(State.None, callback, NotDownloaded);
        else
            routineHost.StartRoutine(PreloadRoutine(definition, callback));
    }

    /// <summary>Goes back to the start from wherever the pack has got to, except from a preload, which is nearly done.</summary>
    public void CancelDownload()
    {
        if (m_state == State.Preloading)
            return;

        Unload();
        m_attempts++;
        m_request?.Cancel();
        m_request = null;
        ReleaseFile();
        m_state = State.None;
    }

    public void ClearCache()
    {
        foreach (Bundle.DefinitionDescriptor definition in new[] { platform.sd, platform.hd })
        {
            if (CachedFile(definition) is { } file)
                SafeFile.Attempt($"delete {file.Name}", file.Delete);
            if (Folders.IsPlainName(definition.assetBundleName)
                && new FileInfo(PartOf(Path.Combine(CacheFolder, definition.assetBundleName))) is { Exists: true } part)
                SafeFile.Attempt($"delete {part.Name}", part.Delete);
        }
    }

    static FileInfo? CachedFile(Bundle.DefinitionDescriptor definition) =>
        Folders.IsPlainName(definition.assetBundleName)
        && new FileInfo(Path.Combine(CacheFolder, definition.assetBundleName)) is { Exists: true } file
            ? file
            : null;

    /// <summary>The error of a step that reads or writes a pack's file, or null.</summary>
    static string? Try(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFailure(error))
        {
            return error.Message;
        }
    }

    /// <summary>The pack's own hash must be right, and so must the one that its definition gives, if any.</summary>
    static bool IsIntact(Bundle.DefinitionDescriptor definition, byte[]? file) =>
        PackFile.HashMatches(file) && (definition.hash == "" || PackFile.HashOf(file) == definition.hash);

    /// <summary>Where a download goes while it is under way: a broken one is continued from there, a damaged one dropped.</summary>
    static string PartOf(string path) => path + ".part";

    /// <summary>An address on the web service, given as a path, is looked for where the service is now.</summary>
    static string? AddressOf(Bundle.DefinitionDescriptor definition) => !definition.remoteURL.StartsWith('/')
        ? definition.remoteURL
        : WebService.Address is { } service ? service.WebUrl + definition.remoteURL : null;

    static string? Store(Bundle.DefinitionDescriptor definition, string path)
    {
        string part = PartOf(path);
        if (IsIntact(definition, SafeFile.TryRead(part, MaxPackBytes)))
            return Try(() => File.Move(part, path, overwrite: true));

        SafeFile.Attempt($"delete {Path.GetFileName(part)}", () => File.Delete(part));
        return Damaged;
    }

    /// <summary>
    /// A file counts as cached only when its hash is right. That is checked again whenever the file has changed.
    /// </summary>
    bool HasSoundFile(Bundle.DefinitionDescriptor definition)
    {
        if (CachedFile(definition) is not { } file)
            return false;

        var stamp = (file.FullName, file.Length, file.LastWriteTimeUtc);
        if (stamp != m_verifiedFile && !IsIntact(definition, SafeFile.TryRead(file.FullName, MaxPackBytes)))
            return false;

        m_verifiedFile = stamp;
        return true;
    }

    IEnumerable<Wait> DownloadRoutine(Bundle.DefinitionDescriptor definition, Callback callback)
    {
        m_state = State.Downloading;
        DownloadedByteSize = 0;
        TotalByteSize = definition.size;
        string path = "";
        string? error = Try(() => path = Folders.FileIn(CacheFolder, definition.assetBundleName));

        // The service may have to start first, which the popup need not stand still for.
        int attempt = ++m_attempts;
        var finding = Task.Run(() => AddressOf(definition));
        while (!finding.IsCompleted)
        {
            yield return Wait.NextFrame;
            if (attempt != m_attempts)
                yield break;
        }

        string? address = finding.Result;
        if (error != null || address == null)
        {
            End(State.None, callback, error ?? WebRequest.CannotConnect);
            yield break;
        }

        // What goes on from an earlier part may be spoilt by that part, which is dropped by then: it is fetched whole, once.
        long resumedAt;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            resumedAt = new FileInfo(PartOf(path)) is { Exists: true } part ? part.Length : 0;
            using WebRequest request = m_request = WebRequest.GetFile(address, PartOf(path), MaxPackBytes, DownloadTimeout);
            bool done;
            do
            {
                yield return Wait.NextFrame;
                if (m_request != request)
                    yield break;

                done = request.IsDone;
                DownloadedByteSize = Maths.RoundToInt(request.Progress * TotalByteSize);
            }
            while (!done);

            m_request = null;
            error = request.Error ?? Store(definition, path);
        }
        while (error == Damaged && resumedAt > 0);

        if (error == null)
            Log.Info($"Downloaded {address}: {new FileInfo(path).Length - resumedAt:N0} bytes in {clock.Elapsed.TotalSeconds:0.000} s"
                + (resumedAt > 0 ? $", going on from byte {resumedAt:N0}." : "."));
        else
            Log.Warning($"{address} did not download: {error}");
        End(State.None, callback, error);
    }

    IEnumerable<Wait> PreloadRoutine(Bundle.DefinitionDescriptor definition, Callback callback)
    {
        m_state = State.Preloading;
        yield return Wait.NextFrame;

        string folder = definition.IsRemote ? CacheFolder : Resources.Folder;
        string? error = Try(() => m_downloadedAssetBundle = AssetBundle.Open(Folders.FileIn(folder, definition.assetBundleName)));
        if (error == null)
            StoredSettings.SetInt(definition.assetBundleName, 1);
        End(error == null ? State.ReadyToLoad : State.None, callback, error);
    }

    void End(State state, Callback callback, string? error)
    {
        m_state = state;
        callback(this, error == null, error ?? "");
    }
}
