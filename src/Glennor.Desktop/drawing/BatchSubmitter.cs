using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Glennor.Desktop;

/// <summary>
/// Sends a <see cref="DrawList"/> to the graphics device: one upload, and one call for each batch. Each batch gets a depth from
/// its place in the list, and the opaque ones go first, nearest first: the same picture, but what they hide is never shaded.
/// </summary>
/// <remarks>
/// Each picture's depths lie nearer than all the last one's, so that the depth buffer is cleared only once they run out, every
/// few seconds: in software, clearing it took as long as shading a tenth of the screen.
/// </remarks>
sealed class BatchSubmitter(GraphicsDevice device) : IDisposable
{
    /// <summary>Steps of a 16-bit depth buffer between two batches: rounding can never make them equal.</summary>
    const int DepthSpacing = 4;
    const int DepthSteps = ushort.MaxValue;

    static readonly VertexDeclaration s_layout = new(
        new VertexElement(0, VertexElementFormat.Vector4, VertexElementUsage.Position, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(20, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly BasicEffect m_plain = new(device) { VertexColorEnabled = true };
    readonly BasicEffect m_textured = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    readonly AlphaTestEffect m_cutOff = new(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.GreaterEqual };
    DynamicVertexBuffer? m_vertices;
    DynamicIndexBuffer? m_indices;

    /// <summary>How many steps from the far end the depths of earlier pictures have used since the buffer was cleared.</summary>
    int m_depthsUsed = DepthSteps;
    int m_firstDepth;
    int m_spacing;

    /// <summary>The depth buffer holds nothing of earlier pictures: it is new, or another one.</summary>
    public void ForgetDepth() => m_depthsUsed = DepthSteps;

    public void Submit(DrawList list)
    {
        var (red, green, blue, _) = list.Background;
        // Only a picture of thousands of batches packs them closer.
        m_spacing = Math.Clamp(DepthSteps / (list.Batches.Length + 2), 1, DepthSpacing);
        var needed = (list.Batches.Length + 1) * m_spacing;
        var clears = ClearOptions.Target;
        if (m_depthsUsed + needed >= DepthSteps)
            (clears, m_depthsUsed) = (clears | ClearOptions.DepthBuffer, 0);
        (m_firstDepth, m_depthsUsed) = (m_depthsUsed, m_depthsUsed + needed);
        device.Clear(clears, new Xna.Vector4(red, green, blue, 1), depth: 1, stencil: 0);
        if (list.IndexCount == 0)
            return;

        device.RasterizerState = RasterizerState.CullNone;
        Upload(list);

        var batches = list.Batches;
        (device.BlendState, device.DepthStencilState) = (BlendState.Opaque, DepthStencilState.Default);
        for (var i = batches.Length - 1; i >= 0; i--)
        {
            if (!batches[i].State.Blends)
                Draw(batches, i);
        }

        (device.BlendState, device.DepthStencilState) = (BlendState.AlphaBlend, DepthStencilState.DepthRead);
        for (var i = 0; i < batches.Length; i++)
        {
            if (batches[i].State.Blends)
                Draw(batches, i);
        }
    }

    /// <summary>
    /// Has the driver link all three effects' programs, and then put its shader compiler away: the functions that it builds in
    /// would otherwise stay with the process, megabytes in software GL, though nothing is compiled after this.
    /// </summary>
    public unsafe void LinkAll()
    {
        foreach (var effect in (ReadOnlySpan<Effect>)[m_plain, m_textured, m_cutOff])
        {
            effect.CurrentTechnique.Passes[0].Apply();
            ApplyState(device, applyShaders: true);
        }

        ((delegate* unmanaged<void>)Sdl.SDL_GL_GetProcAddress("glReleaseShaderCompiler"))();
        NativeHeap.GiveBackFreePages();
    }

    public void Dispose()
    {
        m_vertices?.Dispose();
        m_indices?.Dispose();
        m_plain.Dispose();
        m_textured.Dispose();
        m_cutOff.Dispose();
    }

    void Upload(DrawList list)
    {
        if (m_vertices?.VertexCount != list.Vertices.Length)
        {
            m_vertices?.Dispose();
            m_vertices = new DynamicVertexBuffer(device, s_layout, list.Vertices.Length, BufferUsage.WriteOnly);
        }

        if (m_indices?.IndexCount != list.Indices.Length)
        {
            m_indices?.Dispose();
            m_indices = new DynamicIndexBuffer(
                device, IndexElementSize.ThirtyTwoBits, list.Indices.Length, BufferUsage.WriteOnly);
        }

        m_vertices.SetData(list.Vertices, 0, list.VertexCount, SetDataOptions.Discard);
        m_indices.SetData(list.Indices, 0, list.IndexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(m_vertices);
        device.Indices = m_indices;
    }

    void Draw(ReadOnlySpan<DrawBatch> batches, int index)
    {
        var (state, firstIndex, indexCount) = batches[index];
        Effect effect = m_plain;
        if (state.Surface is Surface surface)
        {
            device.SamplerStates[0] = surface.Sampler;
            m_textured.Texture = m_cutOff.Texture = surface.Texture;
            m_cutOff.ReferenceAlpha = (int)MathF.Ceiling(state.Cutoff * byte.MaxValue);
            effect = state.Cutoff > 0 ? m_cutOff : m_textured;
        }

        // Steps run from the far end of the buffer's range, at 1, towards its near end, at 0.
        var steps = m_firstDepth + (index + 1) * m_spacing;
        ((IEffectMatrices)effect).Projection = Xna.Matrix.CreateTranslation(0, 0, 1 - (float)steps / DepthSteps);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstIndex, indexCount / 3);
    }

    /// <summary>What a draw does first: sets the device's states, and links the program of the shaders applied.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ApplyState")]
    static extern void ApplyState(GraphicsDevice device, bool applyShaders);
}
