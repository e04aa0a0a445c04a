/*
 * Keeps two static profile references, both null until the first load and then the same profile
 * until another device's is merged in. Setters write to PersistentProfile and then to
 * SeparateView, which is null while the two are one. Coins and gemlets stay out of the merged
 * view: coins are this device's count plus a sum over the others, and gemlets are mirrored in
 * StoredSettings. The component itself only listens for file events and saves on pause and quit.
 * Synchronise has to run first, since PersistentProfile throws before a load.
 */
namespace Glennor.Game;

/// <summary>
/// The one door to the player's stored state. Writes go to this device's profile and to the view merged from all devices;
/// reads come from the merged view. Only this device's profile is ever saved.
/// </summary>
public sealed partial class GameState : Component
{
    /// <summary>What the custom mode's infinite-coin switch adds to the coin count.</summary>
    public const int InfiniteCoinBonus = 656442;

    public ItemManager? itemManager;

    static GameState? s_instance;
    static Profile? s_persistentProfile;
    static Profile? s_tempProfile;

    public delegate void SimpleDelegate();

    /// <summary>
    /// Tells whether a profile is loaded, not whether the component exists.
    /// </summary>
    public static bool IsInstantiated => s_persistentProfile != null;

    public static Profile PersistentProfile
    {
        get => s_persistentProfile ?? throw NotLoaded();
        set => s_persistentProfile = value;
    }

    /// <summary>The merged view. It is the device's own profile until another device's has been merged.</summary>
    public static Profile TempProfile => s_tempProfile ?? PersistentProfile;

    /// <summary>
    /// The sum is made in long and clamped to int. A device at -50 with 200 on the others shows
    /// 150, or 656592 with the infinite-coin switch on.
    /// </summary>
    public static int CoinCount =>
        int.CreateSaturating(PersistentProfile.Coins + s_otherCoins + (HasInfiniteCoins ? InfiniteCoinBonus : 0));

    public static int GemletCount => PersistentProfile.Gemlets;

    static bool HasInfiniteCoins => SkiGameManager.Instance != null && SkiGameManager.Instance.custom.InfiniteCoinToggle;

    /// <summary>The merged view when it needs a write of its own.</summary>
    static Profile? SeparateView => s_tempProfile == s_persistentProfile ? null : s_tempProfile;

    /// <summary>
    /// Widened to long before adding, so a full count stays at int.MaxValue instead of wrapping. A
    /// negative amount spends and may take this device below zero: 10 and -30 give -20.
    /// </summary>
    public static void IncrementCoinCount(int amount) =>
        PersistentProfile.Coins = int.CreateSaturating((long)PersistentProfile.Coins + amount);

    public static void IncrementGemletCount(int amount)
    {
        PersistentProfile.Gemlets = int.CreateSaturating((long)GemletCount + amount);
        // Stored at once, because UpdateGemlet overwrites the profile's count with this one and
        // would otherwise undo the change.
        StoredSettings.SetInt(Profile.GemletsKey, GemletCount);
    }

    public static void UpdateGemlet() => PersistentProfile.Gemlets = StoredSettings.GetInt(Profile.GemletsKey);

    public static int GetInt(string key, int defaultValue = 0) => TempProfile.GetInt(key, defaultValue);

    public static float GetFloat(string key) => TempProfile.GetFloat(key);

    public static string GetString(string key) => TempProfile.GetString(key);

    public static bool HasKey(string key) => TempProfile.HasKey(key);

    /// <inheritdoc cref="Profile.MakeRoom"/>
    public static void MakeRoom(int keys)
    {
        // Uses the field rather than the property, so a call before the first load does nothing
        // instead of throwing.
        s_persistentProfile?.MakeRoom(keys);
        SeparateView?.MakeRoom(keys);
    }

    public static void SetInt(string key, int value)
    {
        PersistentProfile.SetInt(key, value);
        SeparateView?.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        PersistentProfile.SetFloat(key, value);
        SeparateView?.SetFloat(key, value);
    }

    public static void SetString(string key, string? value)
    {
        PersistentProfile.SetString(key, value);
        SeparateView?.SetString(key, value);
    }

    public static void DeleteKey(string key)
    {
        PersistentProfile.DeleteKey(key);
        SeparateView?.DeleteKey(key);
    }

    public static void IncrementStat(string key, string variant, int amount)
    {
        PersistentProfile.IncrementStat(key, variant, amount);
        // Relies on SeparateView being null for a shared profile; otherwise an amount of 5 would
        // count as 10.
        SeparateView?.IncrementStat(key, variant, amount);
    }

    public static int GetStatTotal(string key, string? variant) => TempProfile.GetStatTotal(key, variant);

    public static int GetStatSessionMax(string key, string? variant) => TempProfile.GetStatSessionMax(key, variant);

    public static int GetStatInstanceMax(string key, string? variant) => TempProfile.GetStatInstanceMax(key, variant);

    public static void ResetAllStats()
    {
        PersistentProfile.ResetAllStats();
        SeparateView?.ResetAllStats();
    }

    public static void ResetStatSessionTotals()
    {
        PersistentProfile.ResetStatSessionTotals();
        SeparateView?.ResetStatSessionTotals();
    }

    public static void Save()
    {
        // Does nothing before the first load, so a pause or quit during startup cannot throw.
        if (s_persistentProfile is { IsModified: true })
            s_persistentProfile.Save();
    }

    /// <summary>Erases the player's progress, in memory and on disk, for every device.</summary>
    public static void DeleteAll()
    {
        // Throws if no profile is loaded, before any file is deleted.
        PersistentProfile.DeleteAll();
        SeparateView?.DeleteAll();
        s_otherCoins = 0;
        OtherProfiles.Clear();
        InvalidProfiles.Clear();
        // Drops a pending request, so the next Synchronise does not go back to the files.
        s_isLoadRequested = false;
        FileManager.Instance?.DeleteAllFiles();
    }

    protected override void OnCreate()
    {
        s_instance = this;
        Owner.KeepAcrossScenes();
        FileManager.OnFileUpdated += OnFileUpdated;
        FileManager.OnFilePendingDownload += OnFilePendingDownload;
    }

    protected override void OnDestroy()
    {
        // The handlers are static and would outlive the component; a second instance would then
        // handle each report twice.
        FileManager.OnFileUpdated -= OnFileUpdated;
        FileManager.OnFilePendingDownload -= OnFilePendingDownload;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnApplicationQuit() => Save();

    static InvalidOperationException NotLoaded() => new("The stored state is used before its first synchronisation.");
}
