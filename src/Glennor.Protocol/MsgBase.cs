using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json.Serialization;

namespace Glennor.Protocol;

/// <summary>
/// A message between game and server. Its class name is its name on the wire, and its public fields are its JSON.
/// </summary>
public abstract class MsgBase
{
    // A peer chooses the name, so it selects among these and nothing else.
    static readonly Dictionary<string, Type> s_classes = FindClasses();

    /// <summary>Written but never read back: a body cannot pass itself off as another class.</summary>
    [JsonPropertyOrder(-1)]
    public readonly string protoName;

    protected MsgBase() => protoName = GetType().Name;

    public static byte[] EncodeName(MsgBase msgBase)
    {
        var name = Encoding.UTF8.GetBytes(msgBase.protoName);
        return [(byte)name.Length, (byte)(name.Length >> 8), .. name];
    }

    public static byte[] Encode(MsgBase msgBase) => WireJson.Write(msgBase);

    /// <summary>The name, and in <paramref name="count"/> the size of its block; "" and 0 if it does not fit.</summary>
    public static string DecodeName(ReadOnlySpan<byte> bytes, int offset, out int count)
    {
        count = 0;
        var block = bytes[Math.Min(offset, bytes.Length)..];
        if (!BinaryPrimitives.TryReadInt16LittleEndian(block, out var length) || length < 0
            || sizeof(short) + length > block.Length)
            return "";

        count = sizeof(short) + length;
        return Encoding.UTF8.GetString(block[sizeof(short)..count]);
    }

    /// <summary>Every message class. Compiled ahead of time, the program roots this assembly, and so keeps them all.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The assembly is rooted.")]
    static Dictionary<string, Type> FindClasses() => typeof(MsgBase).Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(MsgBase)))
        .ToDictionary(type => type.Name);

    /// <summary>Null if the name is no message's, or the body is JSON's null.</summary>
    /// <exception cref="System.Text.Json.JsonException">The body is not that message.</exception>
    public static MsgBase? Decode(string protoName, ReadOnlySpan<byte> bytes, int offset, int count) =>
        s_classes.TryGetValue(protoName, out var type) ? (MsgBase?)WireJson.Read(bytes.Slice(offset, count), type) : null;
}
