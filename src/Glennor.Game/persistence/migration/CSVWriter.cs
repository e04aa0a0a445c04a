using System.Globalization;
using System.Text;

namespace Glennor.Game;

/// <summary>Writes what <see cref="CSVReader"/> reads, straight into the file, which it creates or overwrites.</summary>
public sealed class CSVWriter : IDisposable
{
    static readonly char separator = ',';
    static readonly char subSeparator = '+';

    readonly StreamWriter? m_file;
    bool m_startOfLine = true;
    bool m_disposed;

    /// <summary>A file that cannot be opened is let be: what is written then goes nowhere.</summary>
    public CSVWriter(string fileName, IEnumerable<string> columns)
    {
        try
        {
            m_file = new StreamWriter(fileName, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
                                          or NotSupportedException)
        {
            return;
        }

        foreach (var column in columns)
            WriteString(column);
        EndRow();
    }

    public void WriteString(string value)
    {
        if (!m_startOfLine)
            m_file?.Write(separator);
        m_file?.Write(value);
        m_startOfLine = false;
    }

    public void WriteInt(int value) => WriteString(value.ToString(CultureInfo.InvariantCulture));

    public void WriteFloat(float value) => WriteString(value.ToString(CultureInfo.InvariantCulture));

    public void WriteStringArray(IEnumerable<string> items) => WriteString(string.Join(subSeparator, items));

    public void EndRow()
    {
        m_file?.Write('\n');
        m_startOfLine = true;
    }

    public void Dispose()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        m_file?.Dispose();
    }
}
