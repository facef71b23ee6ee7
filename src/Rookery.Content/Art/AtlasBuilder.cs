namespace Rookery.Content.Art;

/// <summary>Paints every sprite of an atlas (in parallel: painters share nothing), packs them and extrudes their edges.</summary>
public static class AtlasBuilder
{
    public static PackedAtlas Build(AtlasDefinition definition, int padding = AtlasPacker.DefaultPadding)
    {
        var sprites = definition.Sprites;
        var images = new byte[sprites.Count][];
        var visible = new Engine.Rendering.TexelRect?[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            var s = sprites[i];
            images[i] = SpritePainter.Paint(s);
            // A sliced sprite stretches its middle: it is drawn whole, so it keeps no visible area.
            if (s.Border.IsZero) visible[i] = PixelOps.VisibleArea(images[i], s.Width, s.Height);
        });

        var layout = AtlasPacker.Pack(sprites.Select(s => (s.Width, s.Height)).ToList(), padding, tightHeight: definition.TightHeight);
        var pixels = new byte[layout.Width * layout.Height * 4];
        var table = new List<Engine.Rendering.AtlasSprite>(sprites.Count);
        for (int i = 0; i < sprites.Count; i++)
        {
            var r = layout.Rects[i];
            PixelOps.Blit(pixels, layout.Width, images[i], r.Width, r.Height, r.X, r.Y);
            PixelOps.Extrude(pixels, layout.Width, layout.Height, r, padding);
            bool opaque = PixelOps.IsOpaque(pixels, layout.Width, layout.Height, r, padding);
            table.Add(new Engine.Rendering.AtlasSprite(sprites[i].Name, r.X, r.Y, r.Width, r.Height, sprites[i].Border, opaque, visible[i]));
        }
        return new PackedAtlas(definition.Name, layout.Width, layout.Height, pixels, table);
    }
}
