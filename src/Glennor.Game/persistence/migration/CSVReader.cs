using System.Globalization;

namespace Glennor.Game;

/// <summary>
/// Reads comma-separated rows after a header line. There is no quoting, and a missing or bad field reads as a default.
/// </summary>
public sealed class CSVReader : IDisposable
{
    static readonly char[] separators = [','];
    static readonly char[] subSeparators = ['+'];
    static readonly char[] trimCharacters = [' ', '"'];

    readonly StreamReader? m_file;
    string[] m_fields = [];
    int m_nextField;

    // Lines read so far, the header as the first; nothing reads it.
    int m_rowCount = -1;
    bool m_disposed;

    /// <summary>Asked for by the old tables' reader; every failure here is quiet anyway.</summary>
    public bool Silent { get; }

    /// <summary>A file that is missing, unreadable or absurdly large has no rows.</summary>
    public CSVReader(string fileName, bool silent = false)
    {
        Silent = silent;
        if (SafeFile.TryRead(fileName, FileManager.MaxFileBytes) is not { } bytes)
            return;

        m_file = new StreamReader(new MemoryStream(bytes));
        m_file.ReadLine();
        m_rowCount++;
    }

    public bool NextRow()
    {
        if (m_file?.ReadLine() is not { } line)
            return false;

        m_fields = line.Split(separators);
        m_nextField = 0;
        m_rowCount++;
        return true;
    }

    public string ReadString() => m_nextField < m_fields.Length ? m_fields[m_nextField++].Trim(trimCharacters) : "";

    public int ReadInt() =>
        int.TryParse(ReadString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public float ReadFloat() =>
        float.TryParse(ReadString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : 0;

    public string[] ReadStringArray() => ReadString() is not "" and var field ? field.Split(subSeparators) : [];

    public T ReadEnum<T>(T defaultValue) where T : struct, Enum
    {
        // By name only: parsing alone would also take any number.
        string field = ReadString();
        return Enum.GetNames<T>().Contains(field, StringComparer.OrdinalIgnoreCase) ? Enum.Parse<T>(field, true) : defaultValue;
    }

    public void Dispose()
    {
        if (!m_disposed)
            m_file?.Dispose();
        m_disposed = true;
    }
}
