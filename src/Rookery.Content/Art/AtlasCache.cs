/*
 * Turns a packed atlas into bytes and back, so a later run can skip painting it. Save encodes the
 * atlas and hands the body to CacheFile under a path made from its name; TryLoad reads the same
 * path back and decodes it. The body holds the size and sprite count, then the sprite table, then
 * the pixels as one zlib stream. Encode and Decode must agree on field order and types, since
 * nothing in the body labels a field. The only state is the directory and version, both fixed at
 * construction.
 */
using System.IO.Compression;
using System.Text;
using Rookery.Content.Caching;
using Rookery.Engine.Rendering;

namespace Rookery.Content.Art;

/// <summary>
/// Packed atlases on disk, one file per atlas, tagged with the content version. An entry that is
/// missing, stale or damaged in any way reads as absent, and the library paints the atlas again.
/// </summary>
public sealed class AtlasCache
{
    private const string Kind = "atlas";
    private readonly string _directory;
    private readonly string _contentVersion;

    public AtlasCache(string directory, string contentVersion)
    {
        _directory = directory;
        _contentVersion = contentVersion;
    }

    public string PathFor(string atlasName) => Path.Combine(_directory, CacheFile.SafeFileName(atlasName, ".atlas"));

    public PackedAtlas? TryLoad(string atlasName)
    {
        // Kind, version and atlas name must be the same values that Save passed in.
        byte[]? body = CacheFile.TryRead(PathFor(atlasName), Kind, _contentVersion, atlasName);
        if (body == null) return null;
        try
        {
            return Decode(atlasName, body);
        }
        catch (Exception)
        {
            // The checksum held but the content does not make sense (written by a faulty build): rebuild.
            return null;
        }
    }

    /// <summary>
    /// Write failures pass through to the caller; ArtLibrary catches I/O and access errors and
    /// carries on with the atlas it has just built.
    /// </summary>
    public void Save(PackedAtlas atlas) => CacheFile.Write(PathFor(atlas.Name), Kind, _contentVersion, atlas.Name, Encode(atlas));

    private static byte[] Encode(PackedAtlas atlas)
    {
        using var memory = new MemoryStream();
        // The writer closes before compression starts, so the table is flushed ahead of the
        // pixels, and leaveOpen keeps the memory stream usable.
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(atlas.Width);
            writer.Write(atlas.Height);
            writer.Write(atlas.Sprites.Count);
            foreach (var s in atlas.Sprites)
            {
                writer.Write(s.Name);
                writer.Write(s.X);
                writer.Write(s.Y);
                writer.Write(s.Width);
                writer.Write(s.Height);
                writer.Write(s.Border.Left);
                writer.Write(s.Border.Bottom);
                writer.Write(s.Border.Right);
                writer.Write(s.Border.Top);
                writer.Write(s.Opaque);
                writer.Write(s.Visible.HasValue);
                // A missing visible area is still written as four zeros, so the reader takes the
                // same fields either way and the flag decides whether they count.
                var visible = s.Visible.GetValueOrDefault();
                writer.Write(visible.X);
                writer.Write(visible.Y);
                writer.Write(visible.Width);
                writer.Write(visible.Height);
            }
        }
        // Atlases are mostly transparent: even the fastest level shrinks them several times over.
        using (var zip = new ZLibStream(memory, CompressionLevel.Fastest, leaveOpen: true))
            zip.Write(atlas.Pixels);
        // The zlib stream has to be disposed by now, because disposing it writes its last block.
        return memory.ToArray();
    }

    private static PackedAtlas? Decode(string name, byte[] body)
    {
        using var memory = new MemoryStream(body);
        using var reader = new BinaryReader(memory, Encoding.UTF8);
        int width = reader.ReadInt32(), height = reader.ReadInt32(), count = reader.ReadInt32();
        // Checked before the pixel buffer is allocated: at the 4096 limit it takes 4096 × 4096 × 4
        // = 67,108,864 bytes, which still fits an int.
        if (width <= 0 || height <= 0 || width > AtlasPacker.MaxTextureSize || height > AtlasPacker.MaxTextureSize) return null;
        // A sprite takes more than one byte, so a count above the body length cannot be real; this
        // bounds the list's capacity.
        if (count < 0 || count > body.Length) return null;
        var sprites = new List<AtlasSprite>(count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string spriteName = reader.ReadString();
            int x = reader.ReadInt32(), y = reader.ReadInt32(), w = reader.ReadInt32(), h = reader.ReadInt32();
            // Arguments are evaluated left to right, so these reads follow the order written:
            // left, bottom, right, top.
            var border = new Border(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            bool opaque = reader.ReadBoolean();
            bool hasVisible = reader.ReadBoolean();
            var visible = new TexelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > width || y + h > height || !names.Add(spriteName)) return null;
            // The visible area is relative to the sprite, not the atlas: in a sprite 10 wide, X 2
            // with width 8 passes and width 9 fails.
            if (hasVisible && !visible.IsEmpty && (visible.X < 0 || visible.Y < 0 || visible.X + visible.Width > w || visible.Y + visible.Height > h)) return null;
            sprites.Add(new AtlasSprite(spriteName, x, y, w, h, border, opaque, hasVisible ? visible : null));
        }
        var pixels = new byte[width * height * 4];
        using (var zip = new ZLibStream(memory, CompressionMode.Decompress))
        {
            // Too few pixels throw here, which TryLoad turns into null; the next line rejects too
            // many.
            zip.ReadExactly(pixels);
            if (zip.ReadByte() != -1) return null;
        }
        return new PackedAtlas(name, width, height, pixels, sprites);
    }
}
