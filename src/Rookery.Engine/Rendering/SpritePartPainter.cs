/*
 * Turns a player's current animation frame into sprite quads in the draw context. A first pass
 * combines each part's pose with its parent's into the player's PartWorld and PartAlpha buffers; a
 * second walks the parts in draw order, skips those with nothing to show and adds a quad for the
 * rest. The context's matrix and clip are borrowed for this and put back at the end.
 */
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Rendering;

/// <summary>Adds the quads of one sprite-animation player's parts at its current frame, back to front.</summary>
internal static class SpritePartPainter
{
    public static void Paint(UiDrawContext ctx, SpriteAnimationPlayer player, Matrix4x4 playerWorld, Color tint, bool hasClip, RectF clip,
        bool clipEveryPart = false)
    {
        var set = player.Set;
        var animation = player.CurrentAnimation;
        if (set == null || animation == null || tint.A <= 0f) return;
        player.LastDrawnFrame = player.World.Time.FrameCount;
        var binding = set.Bind(player.World.Art);
        var materials = player.Materials;
        var world = player.PartWorld;
        var alpha = player.PartAlpha;
        int frame = player.CurrentFrame;
        int n = set.Parts.Count;

        // A child reads its parent's entry from this same pass, so a parent must have a lower
        // index than its children. Alphas multiply down the chain: 0.5 under 0.5 gives 0.25.
        for (int p = 0; p < n; p++)
        {
            var pose = animation.GetPose(frame, p);
            int parent = set.Parts[p].Parent;
            world[p] = parent < 0 ? pose.Local : pose.Local * world[parent];
            alpha[p] = parent < 0 ? pose.Alpha : pose.Alpha * alpha[parent];
        }

        var savedMatrix = ctx.Matrix;
        bool savedHasClip = ctx.HasClip;
        var savedClip = ctx.ClipPixels;
        for (int rank = 0; rank < n; rank++)
        {
            int p = animation.DrawnPart(frame, rank);
            var pose = animation.GetPose(frame, p);
            if (pose.Sprite < 0) continue;
            float a = alpha[p] * tint.A;
            if (a <= 0f) continue;
            var sprite = binding.Sprites[pose.Sprite];
            int cell = set.CellMapOf(p);
            var atlas = binding.Atlases[cell];
            if (sprite == null || atlas == null) continue;

            var part = set.Parts[p];
            // Materials lie in groups of four per atlas cell, indexed by blend: cell 2 with blend
            // value 1 reads entry 9.
            var material = materials[cell * 4 + (int)part.Blend];
            ctx.HasClip = (material.Mask || clipEveryPart) && hasClip;
            ctx.ClipPixels = clip;
            ctx.Matrix = new Matrix4x4(world[p]) * playerWorld;

            var tex = atlas.Texture;
            float w = sprite.Width * set.PixelScale, h = sprite.Height * set.PixelScale;
            // Puts the pivot at the part's origin: pivot 0.5 on a width of 100 spans -50 to 50.
            float x0 = -part.Pivot.X * w, y0 = -part.Pivot.Y * h;
            float tw = tex.Width, th = tex.Height;
            ctx.AddSpriteQuad(tex, sprite, x0, y0, x0 + w, y0 + h,
                sprite.X / tw, sprite.Y / th, (sprite.X + sprite.Width) / tw, (sprite.Y + sprite.Height) / th,
                tint with { A = a });
        }
        ctx.Matrix = savedMatrix;
        ctx.HasClip = savedHasClip;
        ctx.ClipPixels = savedClip;
    }
}
