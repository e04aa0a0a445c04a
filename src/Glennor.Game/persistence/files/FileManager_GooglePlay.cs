using System.Text.RegularExpressions;

namespace Glennor.Game;

/// <summary>
/// The variant in use: the documents folder, a backup of it, and a table of the files found at the start that stands in
/// for a cloud store. So a file dropped into the folder is seen at the next start.
/// </summary>
public sealed class FileManager_GooglePlay : FileManager_CloudBase
{
    /// <summary>The saved game that the table would be kept in, were a saved-game service connected.</summary>
    public const string SnapshotName = "0";

    const string SnapshotNotFound = "2002";

    readonly Dictionary<string, MemoryFileInfo> m_files = [];
    State m_state;
    bool m_loadRequested;
    bool m_saveRequested;
    bool m_hasLoadedFromCloud;

    public enum State
    {
        Idle,
        Loading,
    }

    public override bool CloudEnabled => true;

    public State CurrentState => m_state;

    /// <summary>Whether a saved-game service has been asked to bring the table, or to take it. None acts on these yet.</summary>
    public bool LoadRequested => m_loadRequested;

    public bool SaveRequested => m_saveRequested;

    public override List<FileInfo> GetFileList(string searchPattern)
    {
        Regex pattern = FindFilesPatternToRegex.Convert(searchPattern);
        return [.. m_files.Values.Where(file => pattern.IsMatch(file.name)).Select(file =>
            new FileInfo(file.name, file.timestamp))];
    }

    public override void DeleteAllFiles()
    {
        base.DeleteAllFiles();
        m_files.Clear();
        m_hasLoadedFromCloud = false;
    }

    // For a saved-game service to call, by name, once one is connected.
    public void OnAuthenticationSucceeded(string playerId)
    {
        m_state = State.Idle;
        m_loadRequested = true;
    }

    /// <summary>Once the service is known to hold nothing, the table may be written.</summary>
    public void OnLoadSnapshotFailed(string reason)
    {
        m_state = State.Idle;
        m_hasLoadedFromCloud |= reason == SnapshotNotFound;
    }

    public void OnSaveSnapshotSucceeded()
    {
    }

    public void OnSaveSnapshotFailed(string reason)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalDocumentsPath = Folders.Documents;
        BackupDocumentsPath = Folders.PersistentData;
        RestoreBackupFiles();
        foreach (FileInfo file in GetLocalFileList("*") ?? [])
        {
            string name = Path.GetFileName(file.path);
            if (ReadFrom(LocalDocumentsPath, name) is { } bytes)
                m_files.TryAdd(name, new MemoryFileInfo(name, DateTime.MinValue, bytes));
        }
    }

    protected override bool WriteAllBytesToCloud(string fileName, byte[] bytes, ref DateTime cloudDate)
    {
        cloudDate = Application.UtcNow;
        m_files[fileName] = new MemoryFileInfo(fileName, cloudDate, [.. bytes]);
        m_saveRequested = true;
        return true;
    }

    protected override byte[]? ReadAllBytesFromCloud(string fileName, out DateTime cloudDate)
    {
        MemoryFileInfo? file = m_files.GetValueOrDefault(fileName);
        cloudDate = file?.timestamp ?? DateTime.MinValue;
        return file?.data.ToArray();
    }

    protected override bool IsCloudFileNewer(string fileName, DateTime lastCloudDate) =>
        !m_hasLoadedFromCloud || m_files.GetValueOrDefault(fileName)?.timestamp > lastCloudDate;

    protected override void PurgeCloudFile(string fileName) => m_files.Remove(fileName);

    /// <summary>Matches names in the table as a folder listing's wildcards would.</summary>
    public static class FindFilesPatternToRegex
    {
        public static Regex Convert(string pattern)
        {
            ArgumentNullException.ThrowIfNull(pattern);
            pattern = pattern.Trim();
            if (pattern == "")
                throw new ArgumentException("Pattern is empty.");
            if (pattern.AsSpan().ContainsAny("\\/:<>|\""))
                throw new ArgumentException("Patterns contains ilegal characters.");

            // A three-letter extension also matches longer ones, as it does for short file names.
            int dot = pattern.LastIndexOf('.');
            bool openEnded = dot > 0 && pattern.Length - dot - 1 == 3 && !pattern.Contains('?');
            string body = Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".");
            return new Regex($"^{body}{(openEnded ? "[^.]*" : "")}$", RegexOptions.IgnoreCase);
        }
    }

    sealed record MemoryFileInfo(string name, DateTime timestamp, byte[] data);
}
