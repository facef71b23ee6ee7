using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rookery.Engine.Rendering;

namespace Rookery.Desktop.Rendering;

/// <summary>
/// A frame's quads as one vertex buffer: filled in managed memory, uploaded once, then drawn run by
/// run with <see cref="QuadShader"/>. Sending each vertex through rlgl's immediate calls would cost
/// a dozen native calls a quad.
/// </summary>
internal sealed unsafe class QuadStream : IDisposable
{
    /// <summary>Quads one upload holds: the indices are 16-bit, four vertices a quad.</summary>
    public const int MaxQuads = 65536 / 4;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly QuadShader _shader = new();
    private Vertex[] _vertices = new Vertex[1024 * 4];
    private uint _vao, _vbo, _ebo;
    private int _bufferQuads;       // quads the GL buffers hold

    public int Count { get; private set; }

    public bool IsFull => Count == MaxQuads;

    public void Clear() => Count = 0;

    public void Add(in DrawQuad q)
    {
        if (Count * 4 == _vertices.Length) Array.Resize(ref _vertices, Math.Min(MaxQuads, Count * 2) * 4);
        uint rgba = Pack(q.Color);
        int v = Count++ * 4;
        _vertices[v] = new Vertex(q.P0, q.Uv0, rgba);
        _vertices[v + 1] = new Vertex(q.P1, q.Uv1, rgba);
        _vertices[v + 2] = new Vertex(q.P2, q.Uv2, rgba);
        _vertices[v + 3] = new Vertex(q.P3, q.Uv3, rgba);
    }

    /// <summary>Sends the quads added since the last clear and readies the shader for <see cref="Draw"/>.</summary>
    public void Upload()
    {
        if (_bufferQuads * 4 < _vertices.Length)
        {
            ReleaseBuffers();
            CreateBuffers(_vertices.Length / 4);
        }
        // Whatever rlgl still holds goes out first, so the two never interleave out of order.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_shader.Shader.Id);
        Rlgl.SetUniformMatrix(_shader.Location(ShaderLocationIndex.MatrixMvp),
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        // rlgl's default shader, where it stands in, still multiplies by this.
        var white = Vector4.One;
        Rlgl.SetUniform(_shader.Location(ShaderLocationIndex.ColorDiffuse), &white, (int)ShaderUniformDataType.Vec4, 1);
        int diffuse = 0;
        Rlgl.SetUniform(_shader.Location(ShaderLocationIndex.MapAlbedo), &diffuse, (int)ShaderUniformDataType.Sampler2D, 1);
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* data = _vertices)
            Rlgl.UpdateVertexBuffer(_vbo, data, Count * 4 * sizeof(Vertex), 0);
    }

    /// <summary>Draws uploaded quads [first, first + count) with one texture.</summary>
    public static void Draw(int first, int count, uint textureId)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
        Rlgl.DrawVertexArrayElements(first * 6, count * 6, null);
    }

    /// <summary>Leaves the GL as rlgl expects it for its own drawing.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        ReleaseBuffers();
        _shader.Dispose();
    }

    private void ReleaseBuffers()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        _vao = _vbo = _ebo = 0;
        _bufferQuads = 0;
    }

    private void CreateBuffers(int quads)
    {
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, quads * 4 * sizeof(Vertex), true);
        Attribute(_shader.Location(ShaderLocationIndex.VertexPosition), 2, GlFloat, false, 0);
        Attribute(_shader.Location(ShaderLocationIndex.VertexTexcoord01), 2, GlFloat, false, 8);
        Attribute(_shader.Location(ShaderLocationIndex.VertexColor), 4, GlUnsignedByte, true, 16);
        // Two triangles a quad, corners 0-1-2 and 0-2-3.
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int i = q * 6, v = q * 4;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* data = indices)
            _ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        _bufferQuads = quads;
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static uint Pack(Engine.Color c) =>
        ToByte(c.R) | ((uint)ToByte(c.G) << 8) | ((uint)ToByte(c.B) << 16) | ((uint)ToByte(c.A) << 24);

    private static uint ToByte(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Vertex(Vector2 position, Vector2 uv, uint rgba)
    {
        public readonly Vector2 Position = position;
        public readonly Vector2 Uv = uv;
        public readonly uint Rgba = rgba;
    }
}
