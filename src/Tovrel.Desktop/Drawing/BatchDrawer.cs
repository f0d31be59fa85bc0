/*
 * Uploads the quads that a QuadBatcher has gathered and draws them batch by batch. Upload lays the
 * corners out in batch order, and Draw then counts quads along the batches to find where each
 * begins. The staging array and both buffers are kept between frames and replaced together when a
 * frame outgrows them.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Tovrel.Desktop.Drawing;

/// <summary>Hands a frame's batches to the graphics card: one upload of corners, then one draw call for each batch.</summary>
internal sealed class BatchDrawer(GraphicsDevice device) : IDisposable
{
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    private readonly BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };

    // The bias leans towards the larger mipmap: plain trilinear filtering blurs the drawings' outlines.
    private readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.Linear,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.5f,
        MaxMipLevel = MipChain.SmallestLevel,
    };

    private PixelVertex[] staged = [];
    private DynamicVertexBuffer? vertices;
    private IndexBuffer? indices;

    public void Draw(QuadBatcher<Texture2D> batches, Vector2 pictureSize)
    {
        if (batches.Count == 0)
        {
            return;
        }

        Upload(batches);
        // AlphaBlend takes premultiplied colours. Without a depth test a later batch covers an
        // earlier one, so batches have to be drawn in order.
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;

        // From (x·w, y·w, w) in pixels to clip space.
        effect.Projection = new Xna.Matrix(2 / pictureSize.X, 0, 0, 0, 0, -2 / pictureSize.Y, 0, 0, -1, 1, 0.5f, 1, 0, 0, 0, 0);
        effect.CurrentTechnique.Passes[0].Apply();
        for (int batch = 0, firstQuad = 0; batch < batches.Count; batch++)
        {
            int quads = batches.QuadsOf(batch);
            // Clipping can leave a batch without quads, and a draw call needs at least one
            // triangle.
            if (quads > 0)
            {
                device.Textures[0] = batches.TextureOf(batch);
                // A quad takes six indices and two triangles: after a batch of 3 quads, one of 2
                // starts at index 18 and draws 4 triangles.
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstQuad * TwoTriangles.Length, quads * 2);
                firstQuad += quads;
            }
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        sampler.Dispose();
        vertices?.Dispose();
        indices?.Dispose();
    }

    private void Upload(QuadBatcher<Texture2D> batches)
    {
        int total = batches.Quads * 4;
        if (vertices is null || total > staged.Length)
        {
            // Room for twice the need spares a slowly growing scene new buffers in each frame:
            // 1,500 quads have 6,000 corners and get 12,000.
            vertices = Grow(Math.Max(total * 2, 4096));
        }

        batches.CopyTo(staged);
        vertices.SetData(staged, 0, Math.Max(total, 1), SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }

    private DynamicVertexBuffer Grow(int corners)
    {
        vertices?.Dispose();
        indices?.Dispose();
        staged = new PixelVertex[corners];
        // Corners lie four to a quad, so the order never depends on the frame: quad 2 gets 8, 9,
        // 10, 8, 10, 11.
        int[] order = [.. Enumerable.Range(0, corners / 4).SelectMany(quad => TwoTriangles.Select(corner => quad * 4 + corner))];
        indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, order.Length, BufferUsage.WriteOnly);
        indices.SetData(order);
        return new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, corners, BufferUsage.WriteOnly);
    }
}
