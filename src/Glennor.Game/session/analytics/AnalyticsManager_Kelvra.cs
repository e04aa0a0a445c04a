using System.Text;
using System.Text.Json.Nodes;

namespace Glennor.Game;

/// <summary>Keeps the latest events, one JSON object a line, in a file that never leaves the machine.</summary>
public sealed class AnalyticsManager_Kelvra : AnalyticsManager
{
    /// <summary>A file of this size makes way for a new one; only the one before is kept.</summary>
    public const int MaxFileBytes = 128 << 10;

    public static string FilePath => Path.Combine(Folders.Logs, "analytics.jsonl");

    public override void SendEvent(string eventName, params ReadOnlySpan<object?> keysAndValues)
    {
        var values = new JsonObject();
        for (var i = 0; i < keysAndValues.Length - 1; i += 2)
            values[$"{keysAndValues[i]}"] = $"{keysAndValues[i + 1]}";

        var line = new JsonObject { ["time"] = $"{Application.UtcNow:O}", ["event"] = eventName, ["values"] = values };
        SafeFile.Attempt("record an event", () => Append(line.ToJsonString()));
    }

    static void Append(string line)
    {
        Directory.CreateDirectory(Folders.Logs);
        if (new FileInfo(FilePath) is { Exists: true, Length: >= MaxFileBytes })
            File.Move(FilePath, FilePath + ".old", overwrite: true);
        File.AppendAllBytes(FilePath, Encoding.UTF8.GetBytes(line + "\n"));
    }
}
