using System.Text;
using System.Text.Json.Nodes;

namespace Glennor.Game;

/// <summary>Keeps the latest events, one JSON object a line, in a file that never leaves the machine.</summary>
public sealed class AnalyticsManager_Kelvra : AnalyticsManager
{
    /// <summary>A file of this size makes way for a new one; only the one before is kept.</summary>
    public const int MaxFileBytes = 128 << 10;

    public static string FilePath => Path.Combine(Folders.Logs, "analytics.jsonl");

    public override void SendEvent(string eventName) => DoSendEvent(eventName, []);

    public override void SendEvent(string eventName, object? key1, object? value1) =>
        DoSendEvent(eventName, [key1, value1]);

    public override void SendEvent(string eventName, object? key1, object? value1, object? key2, object? value2) =>
        DoSendEvent(eventName, [key1, value1, key2, value2]);

    public override void SendEvent(
        string eventName, object? key1, object? value1, object? key2, object? value2, object? key3, object? value3) =>
        DoSendEvent(eventName, [key1, value1, key2, value2, key3, value3]);

    public override void SendEvent(string eventName, object? key1, object? value1, object? key2, object? value2, object? key3,
        object? value3, object? key4, object? value4) =>
        DoSendEvent(eventName, [key1, value1, key2, value2, key3, value3, key4, value4]);

    /// <summary>Records one event: the keys and values go by turns, a repeated key keeps its later value, and a lone key at the
    /// end is left out.</summary>
    public static void DoSendEvent(string eventName, object?[] keyValueParams)
    {
        var values = new JsonObject();
        for (var i = 0; i < keyValueParams.Length - 1; i += 2)
            values[$"{keyValueParams[i]}"] = $"{keyValueParams[i + 1]}";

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
