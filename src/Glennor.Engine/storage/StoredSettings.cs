using System.Text.Json.Serialization;

namespace Glennor.Engine;

/// <summary>Device-wide integers, floats and strings by key. A key holds one value, of the kind that was set last.</summary>
public static partial class StoredSettings
{
    /// <summary>Long enough to gather a burst of changes into one write, short enough that a crash loses little.</summary>
    const float SaveDelay = 0.5f;
    const float RetryDelay = 10;

    static Contents? s_contents;
    static bool s_changed;
    static float s_untilSave;

    static StoredSettings()
    {
        GameLoop.FrameEnded += SaveWhenDue;
        GameLoop.Paused += Save;
        GameLoop.Ended += Close;
    }

    static string FilePath => Path.Combine(Folders.Root, "settings.json");

    static Contents Values => s_contents ??= SafeFile.TryReadJson(FilePath, SettingsShapes.Default.Contents) ?? new Contents();

    public static int GetInt(string key, int defaultValue = 0) => Values.Ints.GetValueOrDefault(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Values.Floats.GetValueOrDefault(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Values.Strings.GetValueOrDefault(key) ?? defaultValue;

    public static void SetInt(string key, int value) => Set(Values.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(Values.Floats, key, value);

    public static void SetString(string key, string value) => Set(Values.Strings, key, value);

    public static bool HasKey(string key) =>
        Values.Ints.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Strings.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Ints.Remove(key) | Values.Floats.Remove(key) | Values.Strings.Remove(key))
            MarkChanged();
    }

    public static void DeleteAll()
    {
        s_contents = new Contents();
        MarkChanged();
    }

    /// <summary>Writes any changes now. The loop does so by itself soon after a change, on pause and on quit.</summary>
    public static void Save()
    {
        if (s_changed && SafeFile.TryWriteJson(FilePath, Values, SettingsShapes.Default.Contents))
            s_changed = false;

        s_untilSave = RetryDelay;
    }

    static void SaveWhenDue()
    {
        if (s_changed && (s_untilSave -= Time.RealDelta) <= 0)
            Save();
    }

    /// <summary>The next game in this process reads its own data folder.</summary>
    static void Close()
    {
        Save();
        s_contents = null;
        s_changed = false;
    }

    static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out T? old) && EqualityComparer<T>.Default.Equals(old, value))
            return;

        DeleteKey(key);
        table[key] = value;
        MarkChanged();
    }

    static void MarkChanged()
    {
        if (!s_changed)
            s_untilSave = SaveDelay;
        s_changed = true;
    }

    sealed class Contents
    {
        public Dictionary<string, int> Ints { get; set; } = [];
        public Dictionary<string, float> Floats { get; set; } = [];
        public Dictionary<string, string> Strings { get; set; } = [];
    }

    [JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        RespectNullableAnnotations = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Contents))]
    sealed partial class SettingsShapes : JsonSerializerContext;
}
