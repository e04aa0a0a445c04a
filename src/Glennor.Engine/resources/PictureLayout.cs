namespace Glennor.Engine;

/// <summary>A frame trimmed to what it shows: its region of the sheet, and where that region sits in the cell.</summary>
public readonly record struct PictureFrame(int X, int Y, int Width, int Height, int CellX, int CellY);

/// <summary>Where a tracked node is in one frame: pixels from the cell's top left, and degrees anticlockwise.</summary>
public readonly record struct PictureNodeKey(Vector2 Position, float Angle);

/// <summary>A named run of frames. <paramref name="Tracks"/> has, for each of the picture's nodes, a key per frame.</summary>
public sealed record PictureAnimation(
    string Name, float Fps, bool Loops, bool Holds, PictureFrame[] Frames, PictureNodeKey[][] Tracks);

/// <summary>All that is known of a baked picture without decoding its pixels.</summary>
public sealed record PictureLayout(int Width, int Height, Vector2 Cell, Vector2 Pivot, float PixelsPerUnit, bool Repeats)
{
    public const int MaxSide = 4096;

    public string[] Nodes { get; init; } = [];

    public PictureAnimation[] Animations { get; init; } = [];

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        WriteInts(Width, Height);
        WriteFloats(Cell.X, Cell.Y, Pivot.X, Pivot.Y, PixelsPerUnit);
        writer.Write(Repeats);
        WriteAll(Nodes, writer.Write);
        WriteAll(Animations, animation =>
        {
            writer.Write(animation.Name);
            writer.Write(animation.Fps);
            writer.Write(animation.Loops);
            writer.Write(animation.Holds);
            WriteAll(animation.Frames, f => WriteInts(f.X, f.Y, f.Width, f.Height, f.CellX, f.CellY));
            WriteAll(animation.Tracks, keys => WriteAll(keys, key => WriteFloats(key.Position.X, key.Position.Y, key.Angle)));
        });
        return stream.ToArray();

        void WriteInts(params int[] values) => Array.ForEach(values, writer.Write);

        void WriteFloats(params float[] values) => Array.ForEach(values, writer.Write);

        void WriteAll<T>(T[] items, Action<T> write)
        {
            writer.Write((ushort)items.Length);
            Array.ForEach(items, write);
        }
    }

    public static PictureLayout FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new PictureLayout(Side(), Side(), Point(), Point(), reader.ReadSingle(), reader.ReadBoolean())
        {
            Nodes = ReadAll(reader.ReadString),
            Animations = ReadAll(() => new PictureAnimation(
                reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean(), reader.ReadBoolean(),
                ReadAll(() => new PictureFrame(Int(), Int(), Int(), Int(), Int(), Int())),
                ReadAll(() => ReadAll(() => new PictureNodeKey(Point(), reader.ReadSingle()))))),
        };

        int Int() => reader.ReadInt32();

        int Side() =>
            Int() is > 0 and <= MaxSide and var side ? side : throw new InvalidDataException("Impossible picture size.");

        Vector2 Point() => new(reader.ReadSingle(), reader.ReadSingle());

        T[] ReadAll<T>(Func<T> read)
        {
            var items = new T[reader.ReadUInt16()];
            for (int i = 0; i < items.Length; i++)
                items[i] = read();
            return items;
        }
    }
}
