namespace Glennor.Game;

/// <summary>Chooses between the two copies of the device's own profile, so that a damaged one never overwrites a good one.</summary>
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

        // The backup is written first, so it is the later one only when the write of the main copy failed.
        bool useBackup = backup.IsDamaged ? main.Profile == null : main.IsDamaged || backup.WrittenAt > main.WrittenAt;
        if (main.IsDamaged)
            main.SetAside();
        if (backup.IsDamaged)
            backup.SetAside();
        return useBackup ? backup.Profile : main.Profile;
    }

    sealed class Copy
    {
        readonly string m_path;

        public Copy(string folder, string udid)
        {
            m_path = Folders.FileIn(folder, udid + Profile.Extension);
            var bytes = SafeFile.TryRead(m_path, FileManager.MaxFileBytes) ?? [];
            Profile = Profile.Load(udid, bytes);
        }

        public Profile? Profile { get; }

        /// <summary>Missing, unreadable, or with a section that had to be abandoned part way.</summary>
        public bool IsDamaged => Profile is not { IsIntact: true };

        public DateTime WrittenAt => File.GetLastWriteTimeUtc(m_path);

        public void SetAside()
        {
            if (File.Exists(m_path))
                SafeFile.SetAside(m_path);
        }
    }
}
