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
            var starts = Starts(m_takenByRow, columns, rows, row);
            if (starts == 0)
                continue;

            var block = new Block((int)UInt128.TrailingZeroCount(starts), row, columns, rows);
            Flip(block);
            return block;
        }

        return null;
    }

    /// <summary>
    /// Where a block of so many cells would cover the fewest taken cells without covering any of <paramref name="kept"/>, a
    /// row of flags for each row of cells.
    /// </summary>
    public Block? LeastTakenBlock(int columns, int rows, ReadOnlySpan<UInt128> kept)
    {
        Block? best = null;
        var leastTaken = int.MaxValue;
        for (var row = 0; columns <= m_columns && row + rows <= Rows; row++)
        {
            for (var starts = Starts(kept, columns, rows, row); starts != 0; starts &= starts - 1)
            {
                var block = new Block((int)UInt128.TrailingZeroCount(starts), row, columns, rows);
                var taken = 0;
                foreach (var takenInRow in m_takenByRow.AsSpan(row, rows))
                    taken += (int)UInt128.PopCount(takenInRow & block.Span);
                if (taken < leastTaken)
                    (best, leastTaken) = (block, taken);
            }
        }

        return best;
    }

    /// <summary>The cells of a row at which a run of so many columns begins that is clear of <paramref name="occupied"/>.</summary>
    UInt128 Starts(ReadOnlySpan<UInt128> occupied, int columns, int rows, int row)
    {
        var free = UInt128.MaxValue >> (MostColumns - m_columns);
        foreach (var taken in occupied.Slice(row, rows))
            free &= ~taken;
        for (var i = 1; i < columns && free != 0; i++)
            free &= free >> 1;
        return free;
    }

    public void GiveBack(Block block) => Flip(block);

    void Flip(Block block)
    {
        foreach (ref var taken in m_takenByRow.AsSpan(block.Row, block.Rows))
            taken ^= block.Span;
    }

    public readonly record struct Block(int Column, int Row, int Columns, int Rows)
    {
        /// <summary>Its cells in any one of its rows.</summary>
        public UInt128 Span => UInt128.MaxValue >> (MostColumns - Columns) << Column;

        public bool Overlaps(Block other) =>
            Row < other.Row + other.Rows && other.Row < Row + Rows && (Span & other.Span) != 0;

        /// <summary>Sets its cells in a row of flags for each row of a page.</summary>
        public void Mark(Span<UInt128> rows)
        {
            foreach (ref var row in rows.Slice(Row, Rows))
                row |= Span;
        }
    }
}
