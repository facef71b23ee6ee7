/*
 * Converts the shared palette into Skia colours once, when the static fields are initialised, so
 * painters use ready values. Every field goes through Skia, which turns the four float channels
 * into bytes with ToByte. To change a colour, change it in the assets' palette; the value here
 * follows.
 */
using SkiaSharp;
using Colours = Rookery.Assets.Palette;

namespace Rookery.Content.Art;

/// <summary>The game's colours (written once, in the assets' palette) as the painters' Skia colours.</summary>
public static class Palette
{
    // Ice and sky
    public static readonly SKColor IceWhite = Skia(Colours.IceWhite);
    public static readonly SKColor IcePale = Skia(Colours.IcePale);
    public static readonly SKColor IceBlue = Skia(Colours.IceBlue);
    public static readonly SKColor IceMid = Skia(Colours.IceMid);
    public static readonly SKColor IceDeep = Skia(Colours.IceDeep);
    public static readonly SKColor Glacier = Skia(Colours.Glacier);
    public static readonly SKColor Sea = Skia(Colours.Sea);
    public static readonly SKColor SkyTop = Skia(Colours.SkyTop);
    public static readonly SKColor SkyBottom = Skia(Colours.SkyBottom);

    // Snow
    public static readonly SKColor Snow = Skia(Colours.Snow);
    public static readonly SKColor SnowShade = Skia(Colours.SnowShade);
    public static readonly SKColor SnowShadow = Skia(Colours.SnowShadow);

    // Penguin
    public static readonly SKColor Ink = Skia(Colours.Ink);
    public static readonly SKColor InkSoft = Skia(Colours.InkSoft);
    public static readonly SKColor InkShine = Skia(Colours.InkShine);

    // Warm accents
    public static readonly SKColor Orange = Skia(Colours.Orange);
    public static readonly SKColor OrangeDeep = Skia(Colours.OrangeDeep);
    public static readonly SKColor Peach = Skia(Colours.Peach);
    public static readonly SKColor Coral = Skia(Colours.Coral);
    public static readonly SKColor Butter = Skia(Colours.Butter);
    public static readonly SKColor Gold = Skia(Colours.Gold);
    public static readonly SKColor Blush = Skia(Colours.Blush);
    public static readonly SKColor Mint = Skia(Colours.Mint);
    public static readonly SKColor Lavender = Skia(Colours.Lavender);

    // Shadows are tinted navy, never grey.
    public static readonly SKColor Shadow = Skia(Colours.Shadow);

    /// <summary>The Skia colour of an engine colour written in bytes: the same bytes back.</summary>
    public static SKColor Skia(Rookery.Engine.Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Rounding matters because a byte stored as a fraction may come back slightly off: 200 / 255 ×
    /// 255 can land just under 200, and a plain cast would then give 199. Clamping comes first so
    /// that a channel outside 0 to 1 ends at the nearest limit instead of overflowing the byte: 1.2
    /// gives 255 and −0.1 gives 0.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
