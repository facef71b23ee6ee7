using System.Numerics;
using Rookery.Engine.Rendering;

namespace Rookery.Bench;

/// <summary>
/// One frame's quads on disk for the floor to replay: corners, texture coordinates and colours as the
/// game drew them, and the pixels of the texture most of them used, which stands in for all of them.
/// </summary>
internal sealed class QuadReplay
{
    public required int AtlasWidth { get; init; }
    public required int AtlasHeight { get; init; }
    public required byte[] AtlasPixels { get; init; }
    public required ReplayQuad[] Quads { get; init; }

    public readonly record struct ReplayQuad(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
        Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3, byte R, byte G, byte B, byte A);

    public static (int Quads, int Textures) Write(DrawList list, string path)
    {
        var quads = list.Quads;
        var uses = new Dictionary<Texture, int>();
        foreach (ref readonly var q in quads)
            if (q.Texture != null) uses[q.Texture] = uses.GetValueOrDefault(q.Texture) + 1;
        var atlas = uses.MaxBy(u => u.Value).Key;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(atlas.Width);
        writer.Write(atlas.Height);
        writer.Write(atlas.Pixels); // read again from the cache when the upload let them go
        writer.Write(quads.Length);
        foreach (ref readonly var q in quads)
        {
            foreach (var v in (ReadOnlySpan<Vector2>)[q.P0, q.P1, q.P2, q.P3, q.Uv0, q.Uv1, q.Uv2, q.Uv3])
            {
                writer.Write(v.X);
                writer.Write(v.Y);
            }
            foreach (float c in (ReadOnlySpan<float>)[q.Color.R, q.Color.G, q.Color.B, q.Color.A])
                writer.Write((byte)(Math.Clamp(c, 0f, 1f) * 255f + 0.5f));
        }
        return (quads.Length, uses.Count);
    }

    public static QuadReplay Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        int w = reader.ReadInt32(), h = reader.ReadInt32();
        byte[] pixels = reader.ReadBytes(w * h * 4);
        var quads = new ReplayQuad[reader.ReadInt32()];
        Span<Vector2> v = stackalloc Vector2[8];
        for (int i = 0; i < quads.Length; i++)
        {
            for (int k = 0; k < 8; k++) v[k] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            quads[i] = new ReplayQuad(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7],
                reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
        }
        return new QuadReplay { AtlasWidth = w, AtlasHeight = h, AtlasPixels = pixels, Quads = quads };
    }
}
