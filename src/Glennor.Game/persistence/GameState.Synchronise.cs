namespace Glennor.Game;

public sealed partial class GameState
{
    static readonly Dictionary<string, Profile> s_otherProfiles = [];
    static readonly Dictionary<string, Profile> s_invalidProfiles = [];
    static long s_otherCoins;
    static bool s_isLoadRequested = true;

    public static event SimpleDelegate? OnLoadRequested;

    /// <summary>Raised when a load has brought something new into the merged view.</summary>
    public static event SimpleDelegate? OnSynchronise;

    public static bool IsLoadRequested => s_isLoadRequested;

    public static Dictionary<string, Profile> OtherProfiles => s_otherProfiles;

    /// <summary>Readable profiles that were turned down. No rule turns any down at present.</summary>
    public static Dictionary<string, Profile> InvalidProfiles => s_invalidProfiles;

    public static int OtherProfileCount => OtherProfiles.Count;

    public static int InvalidProfileCount => InvalidProfiles.Count;

    /// <summary>
    /// Saves, takes in the files of other devices when a load has been requested, as one is at the start, and saves again: a
    /// write that failed the first time is tried once more.
    /// </summary>
    public static void Synchronise()
    {
        Save();
        if (IsLoadRequested)
        {
            Load();
            if (TempProfile.IsModified)
            {
                OnSynchronise?.Invoke();
                ReloadItemsAndChallenges();
            }
        }

        Save();
    }

    /// <summary>False, with nothing changed, unless the bytes are a profile of this device. The caller saves.</summary>
    public static bool MergeGiftProfile(byte[] bytes)
    {
        if (Profile.Load(PersistentProfile.UDID, bytes, Application.Now, isLive: true) is not { } gift)
            return false;

        MergeIntoBoth(gift);
        IncrementCoinCount(gift.Coins);
        ReloadItemsAndChallenges();
        return true;
    }

    static void Load()
    {
        if (s_persistentProfile == null)
            LoadOwnProfile();

        foreach (FileManager.FileInfo file in FileManager.Instance?.GetFileList("*" + Profile.Extension) ?? [])
            ProcessProfile(file);

        CountOtherCoins();
        s_isLoadRequested = false;
    }

    static void LoadOwnProfile()
    {
        string udid = UUIDUtils.GetUniqueDeviceId();
        Profile own = ProfileRecovery.Load(udid) ?? new Profile(udid);
        s_persistentProfile = s_tempProfile = own;

        // Before anything can add to it: a count that started from nothing would overwrite the stored one.
        UpdateGemlet();
        SetupAndroidSharedID();
        own.SetString(Profile.DeviceModelKey, Application.Platform.DeviceModel);
        MigrationUtils.MigrateAndroid1to3(own, s_instance?.itemManager ?? ItemManager.Instance);
    }

    static void SetupAndroidSharedID()
    {
        // Without an id of its own the profile takes the stand-in, and is saved each time.
        string? shared = UUIDUtils.TryGetSharedId();
        if (shared == PersistentProfile.SharedUUID)
            return;

        PersistentProfile.SharedUUID = shared ?? UUIDUtils.NoSharedId;
        PersistentProfile.Save();
    }

    static void ProcessProfile(FileManager.FileInfo file)
    {
        string udid = Path.GetFileNameWithoutExtension(file.path);
        if (udid == PersistentProfile.UDID)
            MergeOwnFile(file.date);
        else if (!OtherProfiles.TryGetValue(udid, out Profile? known) || file.date > known.Date)
            MergeOtherDevice(udid);
    }

    static void MergeOwnFile(DateTime listedDate)
    {
        Profile own = PersistentProfile;
        if (listedDate <= own.Date || Profile.Load(own.UDID, preferLocal: false) is not { } copy)
            return;

        MergeIntoBoth(copy);
        own.Coins = Math.Max(own.Coins, copy.Coins);
        UpdateGemlet();
        own.Date = listedDate.AddMilliseconds(1);
    }

    static void MergeOtherDevice(string udid)
    {
        if (Profile.Load(udid, preferLocal: false) is not { } other)
            return;

        if (other.IsLive)
            other.Save(saveToCloud: false);

        s_tempProfile = SeparateView ?? new Profile(PersistentProfile);
        s_tempProfile.Merge(other);
        InvalidProfiles.Remove(udid);
        OtherProfiles[udid] = other;
        PersistentProfile.LinkToOtherProfile(udid);
        s_tempProfile.LinkToOtherProfile(udid);
    }

    static void CountOtherCoins()
    {
        // A device may be in debt for coins it spent that another earned.
        s_otherCoins = OtherProfiles.Values.Sum(other => (long)other.Coins);
    }

    static void MergeIntoBoth(Profile other)
    {
        PersistentProfile.Merge(other);
        SeparateView?.Merge(other);
    }

    static void ReloadItemsAndChallenges()
    {
        if (ItemManager.Instance is { IsLoaded: true } items)
            items.Load();
        if (AchievementManager.Instance != null)
            AchievementManager.Instance.RefreshAfterSynchronise();
    }

    static void OnFileUpdated(string fileName, DateTime cloudDate)
    {
        if (s_persistentProfile == null)
            return;

        string udid = Path.GetFileNameWithoutExtension(fileName);
        Profile? known = udid == s_persistentProfile.UDID ? s_persistentProfile : OtherProfiles.GetValueOrDefault(udid);
        if (known == null)
        {
            RequestLoad(sendEvent: !InvalidProfiles.ContainsKey(udid));
        }
        else if (cloudDate > known.Date)
        {
            RequestLoad(sendEvent: true);
            if (known != s_persistentProfile)
                known.IsLive = false;
        }
    }

    /// <summary>A file that is still on its way is taken in once it has arrived, when it is reported as updated.</summary>
    static void OnFilePendingDownload(string fileName)
    {
    }

    static void RequestLoad(bool sendEvent)
    {
        if (IsLoadRequested)
            return;

        s_isLoadRequested = true;
        if (sendEvent)
            OnLoadRequested?.Invoke();
    }
}
