namespace Glennor.Engine;

/// <summary>A surface that many small textures share, handed out in blocks of square cells.</summary>
sealed class AtlasPage
{
    public const int Cell = 16;

    /// <summary>Smaller levels than these would mix neighbours together.</summary>
    public const int Levels = 4;

    public const int MostColumns = 128;
    public const int Rows = 64;
    public const int LargestWidth = MostColumns * Cell;
    public const int LargestHeight = Rows * Cell;

    readonly UInt128[] m_takenByRow = new UInt128[Rows];
    readonly int m_columns;

    public AtlasPage(SurfaceFactory factory, int columns = MostColumns)
    {
        m_columns = columns;
        Surface = factory(Width, Height, Levels, repeats: false);
    }

    public ISurface Surface { get; }
    public int Width => m_columns * Cell;
    public int Height => LargestHeight;
    public bool IsLargest => m_columns == MostColumns;
    public bool IsEmpty => !m_takenByRow.AsSpan().ContainsAnyExcept(UInt128.Zero);

    /// <summary>Takes the topmost free block of so many cells.</summary>
    public Block? Take(int columns, int rows)
    {
        for (var row = 0; columns <= m_columns && row + rows <= Rows; row++)
        {
            var free = UInt128.MaxValue >> (MostColumns - m_columns);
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
            taken ^= UInt128.MaxValue >> (MostColumns - block.Columns) << block.Column;
    }

    public readonly record struct Block(int Column, int Row, int Columns, int Rows);
}
