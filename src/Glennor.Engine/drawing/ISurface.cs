namespace Glennor.Engine;

/// <summary>Pixels that live on the graphics device, with a chain of ever smaller copies for drawing from afar.</summary>
public interface ISurface : IDisposable
{
    /// <summary>Replaces a rectangle of one level with premultiplied RGBA, the top row first.</summary>
    void Write(int level, int x, int y, int width, ReadOnlySpan<uint> pixels);
}

/// <summary>Makes a surface of which only the first <paramref name="levels"/> levels will be written and drawn.</summary>
public delegate ISurface SurfaceFactory(int width, int height, int levels, bool repeats);
