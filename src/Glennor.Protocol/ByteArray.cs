using System.Buffers.Binary;
using System.Numerics;

namespace Glennor.Protocol;

/// <summary>A growable buffer whose live bytes lie between a read index and a write index.</summary>
public sealed class ByteArray
{
    public const int DEFAULT_SIZE = 1024;

    // So few bytes are cheaper to move to the front than to leave behind.
    const int FewBytes = 8;

    readonly int initSize;

    public byte[] bytes;
    public int readIdx;
    public int writeIdx;

    public ByteArray(int size = DEFAULT_SIZE)
    {
        bytes = new byte[size];
        initSize = size;
    }

    /// <summary>Wraps the array without copying it; all of it is live.</summary>
    public ByteArray(byte[] defaultBytes)
    {
        bytes = defaultBytes;
        initSize = writeIdx = defaultBytes.Length;
    }

    public int capacity => bytes.Length;
    public int length => writeIdx - readIdx;
    public int remain => capacity - writeIdx;
    public Memory<byte> Live => bytes.AsMemory(readIdx, length);
    public Memory<byte> Free => bytes.AsMemory(writeIdx);

    public void ReSize(int size)
    {
        if (size < length || size < initSize)
            return;

        var storage = new byte[BitOperations.RoundUpToPowerOf2((uint)Math.Max(size, 1))];
        MoveTo(storage);
        bytes = storage;
    }

    public int Write(byte[] bs, int offset, int count)
    {
        Reserve(count);
        bs.AsSpan(offset, count).CopyTo(Free.Span);
        writeIdx += count;
        return count;
    }

    public int Read(byte[] bs, int offset, int count)
    {
        count = Math.Min(count, length);
        Live.Span[..count].CopyTo(bs.AsSpan(offset));
        Consume(count);
        return count;
    }

    public short ReadInt16()
    {
        if (BinaryPrimitives.TryReadInt16LittleEndian(Live.Span, out var value))
            Consume(sizeof(short));
        return value;
    }

    public int ReadInt32()
    {
        if (BinaryPrimitives.TryReadInt32LittleEndian(Live.Span, out var value))
            Consume(sizeof(int));
        return value;
    }

    /// <summary>Makes room behind the live bytes, growing only if moving them to the front is not enough.</summary>
    public void Reserve(int count = FewBytes)
    {
        if (remain < count)
            MoveBytes();
        if (remain < count)
            ReSize(length + count);
    }

    public void Consume(int count)
    {
        readIdx += count;
        CheckAndMoveBytes();
    }

    public void CheckAndMoveBytes()
    {
        if (length < FewBytes)
            MoveBytes();
    }

    public void MoveBytes() => MoveTo(bytes);

    public override string ToString() => BitConverter.ToString(Live.ToArray());

    public string Debug() => $"readIdx({readIdx}) writeIdx({writeIdx}) bytes({BitConverter.ToString(bytes)})";

    void MoveTo(byte[] storage)
    {
        Live.CopyTo(storage);
        (readIdx, writeIdx) = (0, length);
    }
}
