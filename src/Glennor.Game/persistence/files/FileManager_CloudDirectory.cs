/*
 * Carries out the base class's cloud steps on plain files in CloudDocumentsPath, with a file's
 * last write time in UTC as its cloud date. A write first asks IsCloudFileNewer, and
 * WriteAllBytesToCloud then returns the date that later checks compare against.
 */
namespace Glennor.Game;

/// <summary>A second folder as the cloud. Its cloud is switched off until a subclass switches it on.</summary>
public class FileManager_CloudDirectory : FileManager_CloudBase
{
    [Copied] string m_cloudDocumentsPath = "";

    public string CloudDocumentsPath
    {
        get => m_cloudDocumentsPath;
        set => m_cloudDocumentsPath = value;
    }

    public override List<FileInfo>? GetFileList(string searchPattern) =>
        (CloudEnabled ? ListFolder(CloudDocumentsPath, searchPattern) : null) ?? base.GetFileList(searchPattern);

    public override void DeleteAllFiles()
    {
        base.DeleteAllFiles();
        // Runs even while the cloud is switched off; only an unset path is skipped.
        if (CloudDocumentsPath != "")
            EmptyFolder(CloudDocumentsPath);
    }

    protected override bool WriteAllBytesToCloud(string fileName, byte[] bytes, ref DateTime cloudDate)
    {
        SafeFile.Write(CloudPath(fileName), bytes);
        cloudDate = File.GetLastWriteTimeUtc(CloudPath(fileName));
        return true;
    }

    protected override byte[]? ReadAllBytesFromCloud(string fileName, out DateTime cloudDate)
    {
        byte[]? bytes = ReadFrom(CloudDocumentsPath, fileName);
        cloudDate = bytes == null ? DateTime.MinValue : File.GetLastWriteTimeUtc(CloudPath(fileName));
        return bytes;
    }

    /// <summary>
    /// An equal time is not newer, so a device can overwrite its own last write. The existence
    /// check matters because a missing file reports a time in 1601, which is later than
    /// DateTime.MinValue.
    /// </summary>
    protected override bool IsCloudFileNewer(string fileName, DateTime lastCloudDate) =>
        File.Exists(CloudPath(fileName)) && File.GetLastWriteTimeUtc(CloudPath(fileName)) > lastCloudDate;

    protected override void PurgeCloudFile(string fileName) => File.Delete(CloudPath(fileName));

    string CloudPath(string fileName) => Folders.FileIn(CloudDocumentsPath, fileName);
}
