using Rookery.Engine;

namespace Rookery.Assets;

/// <summary>
/// The game's colours, each written once: pastel ice and snow with a few warm accents. Penguin ink is
/// a deep navy rather than pure black so it sits softly on the pale backgrounds. The painters take
/// their Skia colours from these; the game colours its text and shapes with them.
/// </summary>
public static class Palette
{
    // Ice and sky
    public static readonly Color IceWhite = Color.FromBytes(0xF4, 0xFB, 0xFE);
    public static readonly Color IcePale = Color.FromBytes(0xDD, 0xF1, 0xFA);
    public static readonly Color IceBlue = Color.FromBytes(0xB8, 0xE2, 0xF4);
    public static readonly Color IceMid = Color.FromBytes(0x8C, 0xCD, 0xEB);
    public static readonly Color IceDeep = Color.FromBytes(0x5E, 0xB1, 0xDD);
    public static readonly Color Glacier = Color.FromBytes(0x3E, 0x8F, 0xC4);
    public static readonly Color Sea = Color.FromBytes(0x2F, 0x6E, 0xA8);
    public static readonly Color SkyTop = Color.FromBytes(0xA9, 0xDC, 0xF7);
    public static readonly Color SkyBottom = Color.FromBytes(0xE8, 0xF7, 0xFD);

    // Snow
    public static readonly Color Snow = Color.FromBytes(0xFF, 0xFF, 0xFF);
    public static readonly Color SnowShade = Color.FromBytes(0xE6, 0xEF, 0xF6);
    public static readonly Color SnowShadow = Color.FromBytes(0xC9, 0xD9, 0xE8);

    // Penguin
    public static readonly Color Ink = Color.FromBytes(0x26, 0x30, 0x42);
    public static readonly Color InkSoft = Color.FromBytes(0x3A, 0x47, 0x5F);
    public static readonly Color InkShine = Color.FromBytes(0x55, 0x66, 0x84);

    // Warm accents
    public static readonly Color Orange = Color.FromBytes(0xFF, 0x9A, 0x3C);
    public static readonly Color OrangeDeep = Color.FromBytes(0xE8, 0x7A, 0x22);
    public static readonly Color Peach = Color.FromBytes(0xFF, 0xC9, 0x8F);
    public static readonly Color Coral = Color.FromBytes(0xFF, 0x7E, 0x6E);
    public static readonly Color Butter = Color.FromBytes(0xFF, 0xE0, 0x6B);
    public static readonly Color Gold = Color.FromBytes(0xF5, 0xBE, 0x3A);
    public static readonly Color Blush = Color.FromBytes(0xFF, 0xAE, 0xBE);
    public static readonly Color Mint = Color.FromBytes(0xA6, 0xE6, 0xCB);
    public static readonly Color Lavender = Color.FromBytes(0xCB, 0xBB, 0xF2);

    // Shadows are tinted navy, never grey.
    public static readonly Color Shadow = Color.FromBytes(0x1E, 0x3A, 0x5C, 0x55);
}
