using System.CommandLine;
using System.Text.Json;

namespace Glennor.Playtest;

/// <summary>Prints a command's result, a record or a list of records, as a table or as JSON.</summary>
static class Report
{
    public static Option<bool> JsonOption { get; } = new("--json") { Description = "Print only JSON.", Recursive = true };

    public static void Print(ParseResult given, object result)
    {
        var json = JsonSerializer.SerializeToElement(result, JsonSerializerOptions.Web);
        if (given.GetValue(JsonOption))
            Console.WriteLine(json.GetRawText());
        else
            PrintTable(json.ValueKind == JsonValueKind.Array ? [.. json.EnumerateArray()] : [json]);
    }

    static void PrintTable(JsonElement[] records)
    {
        if (records.Length == 0)
            return;

        string[][] rows =
        [
            [.. records[0].EnumerateObject().Select(cell => cell.Name)],
            .. records.Select(record => record.EnumerateObject().Select(cell => cell.Value.ToString()).ToArray()),
        ];
        foreach (var row in rows)
            Console.WriteLine(
                string.Join("  ", row.Select((cell, column) => cell.PadLeft(rows.Max(other => other[column].Length)))));
    }
}
