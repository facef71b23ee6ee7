/*
 * Called from a particle system's Fill, with the widget's colour as tint, to append one textured
 * quad per visible particle to the context's draw list. Paint asks Placement once for the map from
 * simulation space to UI world space, then combines it with each particle's turn, size and sprite
 * to get four window-pixel corners. Particles are read in place and not changed, and quads follow
 * the order of the particle array.
 */
using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Particles;

/// <summary>Turns a system's live particles into sprite quads in window pixels.</summary>
internal static class ParticleQuadPainter
{
    private const float Degrees = MathF.PI / 180f;

    public static void Paint(UiDrawContext ctx, ParticleSystem system, Color tint)
    {
        var particles = system.Particles;
        var sprites = system.Sprites;
        var atlas = system.Atlas;
        // An empty sprite list must leave here, because the sprite pick below takes a remainder by
        // its length.
        if (particles.Length == 0 || sprites.Length == 0 || atlas == null || tint.A <= 0f) return;

        Placement(system, out var toWorld, out float c11, out float c12, out float c21, out float c22);
        var texture = atlas.Texture;
        float tw = texture.Width, th = texture.Height;
        float scale = ctx.Scale, halfW = ctx.HalfWidth, halfH = ctx.HalfHeight;
        var colorOverLife = system.ColorOverLifetime;
        var sizeOverLife = system.SizeOverLifetime;
        var list = ctx.List;
        bool hasClip = ctx.HasClip;
        var clip = ctx.ClipPixels;
        bool cull = ctx.Cull;
        float screenW = halfW * 2f, screenH = halfH * 2f;

        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float age = p.NormalizedAge;
            float size = p.StartSize * (sizeOverLife?.Evaluate(age) ?? 1f);
            if (size <= 0f) continue;
            var color = p.StartColor * tint;
            if (colorOverLife != null) color *= colorOverLife.Evaluate(age);
            if (color.A <= 0.002f) continue;

            // The stored seed keeps a particle on one sprite for life while the list is unchanged:
            // seed 7 with three sprites picks index 1.
            var sprite = sprites[(int)(p.RandomSeed % (uint)sprites.Length)];
            float hy = size * 0.5f;
            // Size is the drawn height and the width follows the sprite's aspect: size 32 with a
            // 64×32 sprite gives hy 16 and hx 32.
            float hx = hy * sprite.Width / MathF.Max(1, sprite.Height);

            // The particle's own turn as a 2×2 map of the quad's plane (tilts about x and y foreshorten it).
            float rz = p.Rotation3D.Z * Degrees;
            float cz = MathF.Cos(rz), sz = MathF.Sin(rz);
            float a11, a12, a21, a22;
            if (p.Rotation3D.X == 0f && p.Rotation3D.Y == 0f)
            {
                // The pair (a11, a21) is where right goes and (a12, a22) where up goes. At 90
                // degrees right becomes (0, -1), a clockwise turn with y up.
                a11 = cz; a12 = sz; a21 = -sz; a22 = cz;
            }
            else
            {
                float rx = p.Rotation3D.X * Degrees, ry = p.Rotation3D.Y * Degrees;
                float cx = MathF.Cos(rx), sx = MathF.Sin(rx), cy = MathF.Cos(ry), sy = MathF.Sin(ry);
                float ux = cy, uy = sy * sx;
                a11 = ux * cz + uy * sz; a21 = -ux * sz + uy * cz;
                a12 = cx * sz; a22 = cx * cz;
            }
            // Then the system's placement (world scale and turn, as the settings say).
            float m11 = c11 * a11 + c21 * a21, m12 = c12 * a11 + c22 * a21;
            float m21 = c11 * a12 + c21 * a22, m22 = c12 * a12 + c22 * a22;

            var centre = Vector3.Transform(p.Position, toWorld);
            // World origin lands at the window's centre, and y is subtracted because pixels grow
            // downwards.
            float px = halfW + centre.X * scale, py = halfH - centre.Y * scale;
            // Corner offsets in pixels (y down): right = (m11, m12) × hx, up = (m21, m22) × hy.
            float rxp = m11 * hx * scale, ryp = -m12 * hx * scale;
            float uxp = m21 * hy * scale, uyp = -m22 * hy * scale;

            var p0 = new Vector2(px - rxp + uxp, py - ryp + uyp);
            var p1 = new Vector2(px + rxp + uxp, py + ryp + uyp);
            var p2 = new Vector2(px + rxp - uxp, py + ryp - uyp);
            var p3 = new Vector2(px - rxp - uxp, py - ryp - uyp);
            // Culling comes before list.Add, so a skipped particle leaves no unfilled quad in the
            // list.
            if (cull && DrawList.CoversNoPixel(p0, p1, p2, p3, screenW, screenH)) continue;
            ref var q = ref list.Add();
            q.Texture = texture;
            q.P0 = p0;
            q.P1 = p1;
            q.P2 = p2;
            q.P3 = p3;
            float u0 = sprite.X / tw, u1 = (sprite.X + sprite.Width) / tw;
            float v0 = sprite.Y / th, v1 = (sprite.Y + sprite.Height) / th;
            // Texture corners run in the same order as P0 to P3: top left, top right, bottom
            // right, bottom left for an unturned sprite.
            q.Uv0 = new Vector2(u0, v0);
            q.Uv1 = new Vector2(u1, v0);
            q.Uv2 = new Vector2(u1, v1);
            q.Uv3 = new Vector2(u0, v1);
            q.Color = color;
            q.HasClip = hasClip;
            q.Clip = clip;
        }
    }

    /// <summary>
    /// Where simulation space lands in UI world space: the matrix for positions and the 2×2 linear map
    /// for a sprite's corner offsets (row vectors, as <see cref="Matrix4x4"/> has them).
    /// </summary>
    private static void Placement(ParticleSystem system, out Matrix4x4 toWorld, out float c11, out float c12, out float c21, out float c22)
    {
        var t = system.Transform;
        bool local = system.SimulationSpace == ParticleSimulationSpace.Local;
        bool scaled = system.Scaling == ParticleScaling.Hierarchy;
        if (local)
        {
            // Without hierarchy scale only turn and position apply; the emitter has already
            // multiplied start positions by the scale.
            toWorld = scaled ? t.LocalToWorld : Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            c11 = toWorld.M11; c12 = toWorld.M12; c21 = toWorld.M21; c22 = toWorld.M22;
            return;
        }
        // World-space particles were placed in world units when emitted, so positions pass
        // unchanged. Only x and y scale reaches the corners, and the system's turn does not.
        toWorld = Matrix4x4.Identity;
        var s = scaled ? t.LossyScale : Vector3.One;
        c11 = s.X; c12 = 0f; c21 = 0f; c22 = s.Y;
    }
}
