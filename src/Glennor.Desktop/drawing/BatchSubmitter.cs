using Microsoft.Xna.Framework.Graphics;

namespace Glennor.Desktop;

/// <summary>
/// Sends a <see cref="DrawList"/> to the graphics device: one upload, and one call for each batch. Each batch gets a depth from
/// its place in the list, and the opaque ones go first, nearest first: the same picture, but what they hide is never shaded.
/// </summary>
sealed class BatchSubmitter(GraphicsDevice device) : IDisposable
{
    static readonly VertexDeclaration s_layout = new(
        new VertexElement(0, VertexElementFormat.Vector4, VertexElementUsage.Position, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(20, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly BasicEffect m_plain = new(device) { VertexColorEnabled = true };
    readonly BasicEffect m_textured = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    readonly AlphaTestEffect m_cutOff = new(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.GreaterEqual };
    DynamicVertexBuffer? m_vertices;
    DynamicIndexBuffer? m_indices;

    public void Submit(DrawList list)
    {
        var (red, green, blue, _) = list.Background;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, new Xna.Vector4(red, green, blue, 1), depth: 1, stencil: 0);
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

        ((IEffectMatrices)effect).Projection = Xna.Matrix.CreateTranslation(0, 0, 1 - (index + 1f) / (batches.Length + 1));
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstIndex, indexCount / 3);
    }
}
