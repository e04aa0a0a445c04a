using System.Security.Cryptography;

namespace Glennor.Game;

/// <summary>Chooses between the two copies of the device's own profile, so that a bad one never overwrites a good one.</summary>
static class ProfileRecovery
{
    /// <summary>
    /// The best copy, or null when none can be read. Damaged files are set aside before anything is saved over them.
    /// </summary>
    public static Profile? Load(string udid)
    {
        if (FileManager.Instance is not FileManager_Local { BackupEnabled: true } files)
            return Profile.Load(udid, preferLocal: true);

        var main = new Copy(files.LocalDocumentsPath, udid);
        var backup = new Copy(files.BackupDocumentsPath, udid);
        bool oneHasRotted = DifferInOneBit(main.Bytes, backup.Bytes);
        bool mainDamaged = !main.IsIntact || (oneHasRotted && IsLastSaved(udid, backup.Bytes));
        bool backupDamaged = !backup.IsIntact || (oneHasRotted && IsLastSaved(udid, main.Bytes));

        // The backup is written first, so it is the later one only when the write of the main copy failed.
        bool useBackup = backupDamaged ? main.Profile == null : mainDamaged || backup.WrittenAt > main.WrittenAt;
        if (mainDamaged)
            main.SetAside();
        if (backupDamaged)
            backup.SetAside();
        return useBackup ? backup.Profile : main.Profile;
    }

    /// <summary>
    /// The file format has no checksum, so one is kept beside it to tell which of two differing copies has rotted.
    /// </summary>
    public static void NoteSaved(string udid, byte[] bytes) => StoredSettings.SetString(ChecksumKey(udid), Checksum(bytes));

    static bool IsLastSaved(string udid, byte[] bytes) => StoredSettings.GetString(ChecksumKey(udid)) == Checksum(bytes);

    static string ChecksumKey(string udid) => "profile_checksum_" + udid;

    static string Checksum(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <summary>A copy that differs by more, and still reads well, is one that the player put there on purpose.</summary>
    static bool DifferInOneBit(byte[] first, byte[] second) =>
        first.Length == second.Length && first.Zip(second, (a, b) => BitOperations.PopCount((uint)(a ^ b))).Sum() == 1;

    sealed class Copy
    {
        readonly string m_path;

        public Copy(string folder, string udid)
        {
            m_path = Folders.FileIn(folder, udid + Profile.Extension);
            Bytes = SafeFile.TryRead(m_path, FileManager.MaxFileBytes) ?? [];
            Profile = Profile.Load(udid, Bytes);
        }

        public byte[] Bytes { get; }

        public Profile? Profile { get; }

        public bool IsIntact => Profile is { IsIntact: true };

        public DateTime WrittenAt => File.GetLastWriteTimeUtc(m_path);

        public void SetAside()
        {
            if (File.Exists(m_path))
                SafeFile.SetAside(m_path);
        }
    }
}
