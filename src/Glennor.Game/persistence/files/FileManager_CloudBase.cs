namespace Glennor.Game;

/// <summary>Adds a cloud copy to the local files. What the cloud is, is up to the variant.</summary>
public abstract class FileManager_CloudBase : FileManager_Local
{
    public override bool WriteAllBytes(string fileName, byte[] bytes, bool saveToCloud, ref DateTime cloudDate,
        out bool wasSavedToCloud)
    {
        wasSavedToCloud = false;
        Exception? cloudFailure = null;
        try
        {
            if (CloudEnabled && saveToCloud && !IsCloudFileNewer(fileName, cloudDate))
                wasSavedToCloud = WriteAllBytesToCloud(fileName, bytes, ref cloudDate);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            cloudFailure = error;
        }

        bool written = base.WriteAllBytes(fileName, bytes, saveToCloud, ref cloudDate, out _);
        if (written && cloudFailure != null)
        {
            // The cloud copy may be half written, and the local one is now the truth.
            ReportFailure("delete_cloud_file", cloudFailure);
            SafeFile.Attempt($"purge {fileName}", () => PurgeCloudFile(fileName));
        }

        return written;
    }

    public override byte[]? ReadAllBytes(string fileName, bool preferLocal, out DateTime cloudDate, out bool isCloudFile)
    {
        cloudDate = DateTime.MinValue;
        isCloudFile = false;
        if (preferLocal && base.ReadAllBytes(fileName, preferLocal, out cloudDate, out isCloudFile) is { } local)
            return local;
        if (CloudEnabled && ReadAllBytesFromCloud(fileName, out cloudDate) is { } cloud)
            return cloud;
        return preferLocal ? null : base.ReadAllBytes(fileName, preferLocal, out cloudDate, out isCloudFile);
    }

    protected abstract bool WriteAllBytesToCloud(string fileName, byte[] bytes, ref DateTime cloudDate);

    /// <summary>Null when the file is missing or cannot be read.</summary>
    protected abstract byte[]? ReadAllBytesFromCloud(string fileName, out DateTime cloudDate);

    protected abstract bool IsCloudFileNewer(string fileName, DateTime lastCloudDate);

    protected abstract void PurgeCloudFile(string fileName);
}
