using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Glennor.Engine;

/// <summary>Whole-file reads and writes that survive a crash half way, and a file that is not what it should be.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".damaged";

    const int MaxJsonBytes = 4 << 20;

    /// <summary>True for what the file system throws when it cannot do what was asked, as opposed to a bug of ours.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>How many writes have begun in this process: a frame in which none begins saved nothing.</summary>
    public static long WriteCount => Interlocked.Read(ref s_writes);

    static long s_writes;

    /// <summary>Replaces a file in one step: whenever the program dies, the path holds the old contents or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Interlocked.Increment(ref s_writes);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // The old contents stand; a half-written copy beside them would only confuse whoever looks.
            Attempt($"delete {temporary}", () => File.Delete(temporary));
            throw;
        }
    }

    /// <summary>Deletes what writes that were cut short by the end of the program left in these folders.</summary>
    /// <remarks>Called as a game starts, before anything is written; only the folders' own files are looked at.</remarks>
    public static void SweepUnfinished(params ReadOnlySpan<string> folders)
    {
        foreach (string folder in folders)
        {
            if (!Directory.Exists(folder))
                continue;
            Attempt($"tidy {folder}", () =>
            {
                foreach (string unfinished in Directory.GetFiles(folder, "*" + TemporarySuffix))
                    File.Delete(unfinished);
            });
        }
    }

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Like <see cref="Write"/>, for callers that can only carry on: a failure is logged and gives false.</summary>
    public static bool TryWrite(string path, byte[] bytes) => Attempt($"write {path}", () => Write(path, bytes));

    /// <summary>
    /// Writes the value in a shape that a context made as the game was compiled. Every file keeps the same settings: indented,
    /// names in camel case, nullable annotations respected, and the named floating-point literals allowed.
    /// </summary>
    public static bool TryWriteJson<T>(string path, T value, JsonTypeInfo<T> shape) =>
        TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(value, shape));

    /// <exception cref="IOException">The file is missing, unreadable or longer than the limit.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        var file = new FileInfo(path);
        if (file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
            file = target;

        // Pipes and devices report no length, and opening one could block for ever.
        if (file.Length == 0)
            return [];
        if (file.Length > maxBytes)
            throw new IOException($"{file.Name} is larger than {maxBytes} bytes.");

        return File.ReadAllBytes(file.FullName);
    }

    /// <summary>Null when the file is missing, or (with a line in the log) unreadable or longer than the limit.</summary>
    public static byte[]? TryRead(string path, int maxBytes)
    {
        byte[]? bytes = null;
        if (File.Exists(path))
            Attempt($"read {path}", () => bytes = Read(path, maxBytes));
        return bytes;
    }

    /// <summary>Null when the file is missing, or is not JSON of that shape; such a file is set aside.</summary>
    public static T? TryReadJson<T>(string path, JsonTypeInfo<T> shape) where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonSerializer.Deserialize(Read(path, MaxJsonBytes), shape)
                ?? throw new JsonException("It is empty.");
        }
        catch (Exception error) when (error is JsonException || IsFailure(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            SetAside(path);
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way of the next write, so that someone can still rescue it by hand.</summary>
    public static void SetAside(string path) => Attempt($"set aside {path}", () =>
    {
        string aside = path + DamagedSuffix;
        for (int copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}{DamagedSuffix}{copy}";

        File.Move(path, aside);
        Log.Warning($"{path} is damaged and has been kept as {Path.GetFileName(aside)}.");
    });

    /// <summary>
    /// Runs file work that the game can do without. A failure is logged as "Could not <paramref name="what"/>".
    /// </summary>
    public static bool Attempt(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Warning($"Could not {what}: {error.Message}");
            return false;
        }
    }
}
