using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glennor.Engine;

/// <summary>
/// What the owner of an installation sets by hand, such as outward addresses: <c>config.json</c> in the data folder,
/// one JSON object of texts. The game never writes it, so a typing mistake costs nothing but a line in the log.
/// </summary>
public static partial class Configuration
{
    const int MaxBytes = 1 << 16;

    static Dictionary<string, string?>? s_values;

    static Configuration() => GameLoop.Ended += Reload;

    public static string FilePath => Path.Combine(Folders.Root, "config.json");

    public static string Get(string key, string defaultValue = "") =>
        (s_values ??= Read()).GetValueOrDefault(key) ?? defaultValue;

    /// <summary>The file is read again when it is next needed.</summary>
    public static void Reload() => s_values = null;

    static Dictionary<string, string?> Read()
    {
        if (SafeFile.TryRead(FilePath, MaxBytes) is not { } bytes)
            return [];

        try
        {
            // Read as a stream, which skips the byte-order mark that some editors write.
            return JsonSerializer.Deserialize(new MemoryStream(bytes), ConfigShapes.Default.Texts) ?? [];
        }
        catch (JsonException error)
        {
            Log.Warning($"{FilePath} is ignored: {error.Message}");
            return [];
        }
    }

    [JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
    [JsonSerializable(typeof(Dictionary<string, string?>), TypeInfoPropertyName = "Texts")]
    sealed partial class ConfigShapes : JsonSerializerContext;
}
