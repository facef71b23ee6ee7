/*
 * Each setter reads the sprite's whole colour, copies it with the given channels replaced and
 * assigns the copy back; values pass through without clamping.
 */
using Rookery.Engine;
using Rookery.Engine.Ui;

namespace Rookery.Game.Framework;

/// <summary>Replaces some channels of a sprite's colour, keeping the others.</summary>
public static class UISpriteExtension
{
    public static void SetRed(this UiSprite sprite, float r) => sprite.Color = sprite.Color with { R = r };

    public static void SetGreen(this UiSprite sprite, float g) => sprite.Color = sprite.Color with { G = g };

    public static void SetBlue(this UiSprite sprite, float b) => sprite.Color = sprite.Color with { B = b };

    public static void SetAlpha(this UiSprite sprite, float a) => sprite.Color = sprite.Color with { A = a };

    /// <summary>
    /// Assigns the colour once for all three channels; alpha stays as it was.
    /// </summary>
    public static void SetRGB(this UiSprite sprite, float r, float g, float b) =>
        sprite.Color = sprite.Color with { R = r, G = g, B = b };
}
