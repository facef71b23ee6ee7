using Rookery.Content.Art;
using Rookery.Engine;
using SkiaSharp;

namespace Rookery.Content.Tests;

public sealed class PaletteTests
{
    // The painters' colours are derived from the engine colours, so the way there must give back the bytes written.
    [Fact]
    public void Skia_colours_of_byte_written_engine_colours_keep_every_byte()
    {
        for (int b = 0; b <= 255; b++)
        {
            var v = (byte)b;
            Assert.Equal(new SKColor(v, (byte)(255 - b), v, (byte)(255 - b)), Palette.Skia(Color.FromBytes(v, (byte)(255 - b), v, (byte)(255 - b))));
        }
        Assert.Equal(new SKColor(0x26, 0x30, 0x42), Palette.Ink);
    }
}
