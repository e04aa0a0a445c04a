namespace Glennor.Game;

/// <summary>Stores and lists the profile files, each as a whole. The platform's manager templates choose the variant.</summary>
public abstract class FileManager : Component
{
    /// <summary>A profile with everything unlocked is a few tens of kilobytes; anything this large is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>A stored file was changed by another device.</summary>
    public static event Action<string, DateTime>? OnFileUpdated;

    public static event Action<string>? OnFilePendingDownload;

    public static FileManager? Instance { get; private set; }

    public abstract string LocalDocumentsPath { get; set; }

    public abstract bool CloudEnabled { get; }

    public abstract bool HasPendingDownloads { get; }

    public abstract bool WriteAllBytes(string fileName, byte[] bytes, bool saveToCloud, ref DateTime cloudDate,
        out bool wasSavedToCloud);

    public abstract byte[]? ReadAllBytes(string fileName, bool preferLocal, out DateTime cloudDate, out bool isCloudFile);

    public abstract List<FileInfo>? GetFileList(string searchPattern);

    public abstract List<FileInfo>? GetLocalFileList(string searchPattern);

    public abstract void DeleteAllFiles();

    protected internal static void ReportFileUpdated(string fileName, DateTime cloudDate) =>
        OnFileUpdated?.Invoke(fileName, cloudDate);

    protected internal static void ReportPendingDownload(string fileName) => OnFilePendingDownload?.Invoke(fileName);

    protected override void OnCreate() => Instance = this;

    /// <summary>A listed file: a full path in a folder or a bare name in a table, and its time in UTC.</summary>
    public sealed record FileInfo(string path, DateTime date);
}
