using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Glennor.Server;

/// <summary>
/// Reads a small file that the host writes by hand. Whatever stands under its name, a pipe, a device or a huge file, the reading
/// neither waits nor fills the memory.
/// </summary>
static partial class PlainFile
{
    /// <returns>The text, or null if there is no such file.</returns>
    /// <exception cref="IOException">It is no plain file, it is longer than <paramref name="maxBytes"/>, or it cannot be read.</exception>
    public static string? ReadText(string path, int maxBytes)
    {
        if (!File.Exists(path))
            return null;

        using var file = Open(path);
        if (!file.CanSeek)
            throw new IOException($"{path} is no plain file.");

        var bytes = new byte[maxBytes + 1];
        var count = 0;
        while (count < bytes.Length && file.Read(bytes, count, bytes.Length - count) is var read and > 0)
            count += read;
        if (count > maxBytes)
            throw new IOException($"{path} is larger than {maxBytes} bytes.");

        // Decoded as File.ReadAllText would: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes, 0, count), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // A pipe with no writer would hold an ordinary open for ever; opened without waiting, it shows itself as unseekable.
    static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);

        // O_NONBLOCK and O_CLOEXEC, as macOS and Linux number them.
        var flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;
        var descriptor = OpenDescriptor(path, flags);
        if (descriptor < 0)
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);
}
