namespace Glennor.Game;

/// <summary>Keeps the files in a documents folder and, when one is set, a second copy of each in a backup folder.</summary>
public class FileManager_Local : FileManager
{
    string m_localDocumentsPath = "";
    string m_backupDocumentsPath = "";
    bool m_backupEnabled;

    public override string LocalDocumentsPath
    {
        get => m_localDocumentsPath;
        set => m_localDocumentsPath = CreateFolder(value);
    }

    public string BackupDocumentsPath
    {
        get => m_backupDocumentsPath;
        set
        {
            m_backupEnabled = value != "";
            m_backupDocumentsPath = m_backupEnabled ? CreateFolder(value) : value;
        }
    }

    public bool BackupEnabled => m_backupEnabled;

    public override bool CloudEnabled => false;

    public override bool HasPendingDownloads => false;

    public override bool WriteAllBytes(string fileName, byte[] bytes, bool saveToCloud, ref DateTime cloudDate,
        out bool wasSavedToCloud)
    {
        wasSavedToCloud = false;
        if (BackupEnabled)
            SafeFile.Attempt($"back up {fileName}", () => SafeFile.Write(Folders.FileIn(BackupDocumentsPath, fileName), bytes));

        try
        {
            SafeFile.Write(Folders.FileIn(LocalDocumentsPath, fileName), bytes);
            return true;
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            ReportFailure("local_save_fail", error);
            return false;
        }
    }

    public override byte[]? ReadAllBytes(string fileName, bool preferLocal, out DateTime cloudDate, out bool isCloudFile)
    {
        cloudDate = DateTime.MinValue;
        isCloudFile = false;
        return ReadFrom(LocalDocumentsPath, fileName) ?? (BackupEnabled ? ReadFrom(BackupDocumentsPath, fileName) : null);
    }

    public override List<FileInfo>? GetFileList(string searchPattern) =>
        GetLocalFileList(searchPattern) ?? (BackupEnabled ? ListFolder(BackupDocumentsPath, searchPattern) : null);

    public override List<FileInfo>? GetLocalFileList(string searchPattern) => ListFolder(LocalDocumentsPath, searchPattern);

    public override void DeleteAllFiles()
    {
        if (EmptyFolder(LocalDocumentsPath) && BackupEnabled)
            EmptyFolder(BackupDocumentsPath);
    }

    /// <summary>Brings back whatever the backup folder has and the documents folder lacks.</summary>
    public void RestoreBackupFiles()
    {
        if (!BackupEnabled)
            return;

        SafeFile.Attempt("restore the backups", () =>
        {
            foreach (string backup in Directory.GetFiles(BackupDocumentsPath))
            {
                string target = Path.Combine(LocalDocumentsPath, Path.GetFileName(backup));
                bool unfinished = backup.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal);
                if (!unfinished && !File.Exists(target) && SafeFile.TryRead(backup, MaxFileBytes) is { } bytes)
                    SafeFile.Write(target, bytes);
            }
        });
    }

    protected static void ReportFailure(string eventName, Exception error)
    {
        Log.Warning($"{eventName}: {error.Message}");
        if (AnalyticsManager.Instance != null)
            AnalyticsManager.Instance.SendEvent(eventName, "exception", error.Message);
    }

    protected static byte[]? ReadFrom(string folder, string fileName) =>
        Folders.IsPlainName(fileName) ? SafeFile.TryRead(Path.Combine(folder, fileName), MaxFileBytes) : null;

    protected static List<FileInfo>? ListFolder(string folder, string searchPattern)
    {
        List<FileInfo>? files = null;
        SafeFile.Attempt($"list {folder}", () => files =
            [.. Directory.GetFiles(folder, searchPattern).Order().Select(path =>
                new FileInfo(path, File.GetLastWriteTimeUtc(path)))]);
        return files;
    }

    protected static bool EmptyFolder(string folder) =>
        SafeFile.Attempt($"empty {folder}", () => Array.ForEach(Directory.GetFiles(folder), File.Delete));

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalDocumentsPath = Folders.PersistentData;
    }

    static string CreateFolder(string path)
    {
        SafeFile.Attempt($"create {path}", () => Directory.CreateDirectory(path));
        return path;
    }
}

/// <summary>The variant for a platform that synchronises the documents folder by itself.</summary>
public sealed class FileManager_iCloud : FileManager_Local;

/// <summary>Holds nothing: saves in the cloud go through <see cref="FileManager_CloudBase"/>.</summary>
public sealed class CloudFileManager;
