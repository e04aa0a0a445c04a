using System.Buffers.Binary;
using System.Text.Json;

namespace Glennor.Protocol;

/// <summary>
/// A message on the wire: the length of the rest, the length of the name (both 16 bits, low byte first), name, body.
/// </summary>
public static class Frames
{
    public const int MaxLength = short.MaxValue;

    const int Prefix = sizeof(short);

    /// <exception cref="InvalidDataException">The message does not fit in a frame.</exception>
    public static byte[] Build(MsgBase message)
    {
        var name = MsgBase.EncodeName(message);
        var body = MsgBase.Encode(message);
        var length = name.Length + body.Length;
        if (length > MaxLength)
            throw new InvalidDataException($"A {message.protoName} of {length} bytes does not fit in a frame.");

        return [(byte)length, (byte)(length >> 8), .. name, .. body];
    }

    /// <summary>
    /// Takes the first frame off the buffer if all of it has arrived. One that holds no known message gives null.
    /// </summary>
    /// <exception cref="InvalidDataException">This is no frame, and nothing after it can be trusted.</exception>
    public static bool TryTake(ByteArray buffer, out MsgBase? message, int maxLength = MaxLength)
    {
        message = null;
        if (!BinaryPrimitives.TryReadInt16LittleEndian(buffer.Live.Span, out var length))
            return false;
        if (length <= Prefix || length > maxLength)
            throw new InvalidDataException($"A frame cannot be {length} bytes long.");
        if (buffer.length < Prefix + length)
            return false;

        var frame = buffer.Live.Span.Slice(Prefix, length);
        var name = MsgBase.DecodeName(frame, 0, out var nameBlock);
        if (name.Length == 0)
            throw new InvalidDataException("OnReceiveData MsgBase.DecodeName fail");

        try
        {
            message = MsgBase.Decode(name, frame, nameBlock, length - nameBlock);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The body of a {name} is malformed.", error);
        }

        buffer.Consume(Prefix + length);
        return true;
    }
}
