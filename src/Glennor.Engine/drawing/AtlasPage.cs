namespace Glennor.Engine;

/// <summary>A surface that many small textures share, handed out in blocks of square cells.</summary>
sealed class AtlasPage(SurfaceFactory factory)
{
    public const int Width = Columns * Cell;
    public const int Height = Rows * Cell;
    public const int Cell = 16;

    /// <summary>Smaller levels than these would mix neighbours together.</summary>
    public const int Levels = 4;

    const int Columns = 128;
    const int Rows = 64;

    readonly UInt128[] m_takenByRow = new UInt128[Rows];

    public ISurface Surface { get; } = factory(Width, Height, Levels, repeats: false);
    public bool IsEmpty => !m_takenByRow.AsSpan().ContainsAnyExcept(UInt128.Zero);

    /// <summary>Takes the topmost free block of so many cells.</summary>
    public Block? Take(int columns, int rows)
    {
        for (var row = 0; row + rows <= Rows; row++)
        {
            var free = UInt128.MaxValue;
            foreach (var taken in m_takenByRow.AsSpan(row, rows))
                free &= ~taken;

            // What is left are the cells at which a long enough run begins.
            for (var i = 1; i < columns && free != 0; i++)
                free &= free >> 1;
            if (free == 0)
                continue;

            var block = new Block((int)UInt128.TrailingZeroCount(free), row, columns, rows);
            Flip(block);
            return block;
        }

        return null;
    }

    public void GiveBack(Block block) => Flip(block);

    void Flip(Block block)
    {
        foreach (ref var taken in m_takenByRow.AsSpan(block.Row, block.Rows))
            taken ^= UInt128.MaxValue >> (Columns - block.Columns) << block.Column;
    }

    public readonly record struct Block(int Column, int Row, int Columns, int Rows);
}
