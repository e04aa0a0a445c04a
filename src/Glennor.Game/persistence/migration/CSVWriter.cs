using System.Globalization;
using System.Text;

namespace Glennor.Game;

/// <summary>Writes what <see cref="CSVReader"/> reads. The file is replaced in one step when the writer is disposed.</summary>
public sealed class CSVWriter : IDisposable
{
    static readonly char separator = ',';
    static readonly char subSeparator = '+';

    readonly string m_fileName;
    readonly StringBuilder m_text = new();
    bool m_startOfLine = true;
    bool m_disposed;

    public CSVWriter(string fileName, IEnumerable<string> columns)
    {
        m_fileName = fileName;
        m_text.AppendJoin(separator, columns);
        EndRow();
    }

    public void WriteString(string value)
    {
        if (!m_startOfLine)
            m_text.Append(separator);
        m_text.Append(value);
        m_startOfLine = false;
    }

    public void WriteInt(int value) => WriteString(value.ToString(CultureInfo.InvariantCulture));

    public void WriteFloat(float value) => WriteString(value.ToString(CultureInfo.InvariantCulture));

    public void WriteStringArray(IEnumerable<string> items) => WriteString(string.Join(subSeparator, items));

    public void EndRow()
    {
        m_text.Append('\n');
        m_startOfLine = true;
    }

    public void Dispose()
    {
        if (!m_disposed)
            SafeFile.TryWrite(m_fileName, Encoding.UTF8.GetBytes(m_text.ToString()));
        m_disposed = true;
    }
}
