/*
 * Builds one picture per call to Build, which first starts a new frame in the texture cache and
 * the painter and empties the list. Cameras, canvases and the debug GUI then paint in that order,
 * through a painter that holds the same list and cache. For each camera, the renderers that pass
 * its tests are gathered in m_visible, sorted and painted one by one.
 */
using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// Gathers what the cameras see, back to front, and then the widgets, into one list for the platform to submit.
/// </summary>
public sealed class FrameBuilder : IDisposable
{
    static readonly Material s_plain = new();

    readonly DrawList m_list = new();
    readonly List<Visible> m_visible = [];
    readonly TextureCache m_textures;
    readonly Painter m_painter;

    public FrameBuilder(SurfaceFactory surfaces)
    {
        m_textures = new TextureCache(surfaces);
        m_painter = new Painter(m_list, m_textures);
    }

    /// <summary>The picture as of now; the list is reused by the next call.</summary>
    public DrawList Build()
    {
        m_textures.BeginFrame();
        m_painter.BeginFrame();
        m_list.Clear(Color.Black);
        m_painter.Window = null;
        for (var i = 0; i < Camera.Running.Count; i++)
            Paint(Camera.Running[i]);
        for (var i = 0; i < Canvas.Running.Count; i++)
            Canvas.Running[i].Paint(m_painter);
        DebugGui.Paint(m_painter);
        return m_list;
    }

    public void Dispose() => m_textures.Dispose();

    void Paint(Camera camera)
    {
        // A camera with a background empties the list, dropping what earlier cameras painted; one
        // without paints over it.
        if (camera.background is { } background)
            m_list.Clear(background);

        var view = new View(camera);
        m_visible.Clear();
        for (var i = 0; i < Renderer.Running.Count; i++)
        {
            var renderer = Renderer.Running[i];
            if (!camera.Sees(renderer.Owner.Layer) || !CanShow(renderer) || renderer.Geometry() is not { VertexCount: > 0 } mesh)
                continue;
            // A negative share leaves the renderer out, while zero still counts as seen.
            var share = view.ScreenShare(mesh.Bounds.Transformed(view.From(renderer)));
            if (share >= 0)
                m_visible.Add(new Visible(renderer, mesh, renderer.SortingZ, i, share));
        }

        // The span views the list's own storage, so m_visible must not grow until the loop ends.
        var visible = CollectionsMarshal.AsSpan(m_visible);
        visible.Sort();
        foreach (ref readonly var item in visible)
        {
            m_painter.ToClip = view.From(item.Renderer) * view.Projection;
            Paint(item);
        }
    }

    void Paint(in Visible item)
    {
        var material = item.Renderer.SharedMaterial ?? s_plain;
        var tint = material.Tint * item.Renderer.tint;
        if (item.Renderer is TextMesh text)
            m_painter.OutlinedText(text.Layout, text.UpperLeft, tint * text.Color, text.Outline, text.OutlineColor);
        else
            m_painter.Mesh(item.Mesh, material, tint, item.ScreenShare);
    }

    /// <summary>
    /// A missing material passes, as s_plain stands in for it later.
    /// </summary>
    static bool CanShow(Renderer renderer) =>
        renderer.tint.A > 0 && renderer.SharedMaterial is null or { Tint.A: > 0, Cutoff: < 1 };

    readonly record struct Visible(Renderer Renderer, Mesh Mesh, float Z, int Age, float ScreenShare) : IComparable<Visible>
    {
        /// <summary>
        /// Larger Z sorts first: for Z 5 against 2, 2.CompareTo(5) is negative, so 5 is painted
        /// before 2. Equal Z falls back to the index in Renderer.Running, because Span.Sort is not
        /// stable.
        /// </summary>
        public int CompareTo(Visible other) => Z != other.Z ? other.Z.CompareTo(Z) : Age - other.Age;
    }
}
