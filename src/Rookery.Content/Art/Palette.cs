using SkiaSharp;

namespace Rookery.Content.Art;

/// <summary>
/// The game's colours: pastel ice and snow with a few warm accents. Penguin ink is a deep navy rather
/// than pure black so it sits softly on the pale backgrounds.
/// </summary>
public static class Palette
{
    // Ice and sky
    public static readonly SKColor IceWhite = new(0xF4, 0xFB, 0xFE);
    public static readonly SKColor IcePale = new(0xDD, 0xF1, 0xFA);
    public static readonly SKColor IceBlue = new(0xB8, 0xE2, 0xF4);
    public static readonly SKColor IceMid = new(0x8C, 0xCD, 0xEB);
    public static readonly SKColor IceDeep = new(0x5E, 0xB1, 0xDD);
    public static readonly SKColor Glacier = new(0x3E, 0x8F, 0xC4);
    public static readonly SKColor Sea = new(0x2F, 0x6E, 0xA8);
    public static readonly SKColor SkyTop = new(0xA9, 0xDC, 0xF7);
    public static readonly SKColor SkyBottom = new(0xE8, 0xF7, 0xFD);

    // Snow
    public static readonly SKColor Snow = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor SnowShade = new(0xE6, 0xEF, 0xF6);
    public static readonly SKColor SnowShadow = new(0xC9, 0xD9, 0xE8);

    // Penguin
    public static readonly SKColor Ink = new(0x26, 0x30, 0x42);
    public static readonly SKColor InkSoft = new(0x3A, 0x47, 0x5F);
    public static readonly SKColor InkShine = new(0x55, 0x66, 0x84);

    // Warm accents
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly SKColor OrangeDeep = new(0xE8, 0x7A, 0x22);
    public static readonly SKColor Peach = new(0xFF, 0xC9, 0x8F);
    public static readonly SKColor Coral = new(0xFF, 0x7E, 0x6E);
    public static readonly SKColor Butter = new(0xFF, 0xE0, 0x6B);
    public static readonly SKColor Gold = new(0xF5, 0xBE, 0x3A);
    public static readonly SKColor Blush = new(0xFF, 0xAE, 0xBE);
    public static readonly SKColor Mint = new(0xA6, 0xE6, 0xCB);
    public static readonly SKColor Lavender = new(0xCB, 0xBB, 0xF2);

    // Shadows are tinted navy, never grey.
    public static readonly SKColor Shadow = new(0x1E, 0x3A, 0x5C, 0x55);
}
