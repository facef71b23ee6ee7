/*
 * Draws particle effects at chosen frame counts, each set in a world from Screen, which lays out
 * the background and an optional dark cover. Fireworks are drawn against both shades, the paper
 * storm at two window widths, and the snow once after a long pre-run. Fireworks and storm must be
 * activated or initialised before Draw, after which Steps advances the world to each picture in
 * turn, so one burst is seen at several ages.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Particles;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the fireworks mid-burst, the paper storm and the snow with the real art into
/// PNG files to look at.
/// </summary>
public sealed class ParticleShotTool
{
    /// <summary>
    /// One frame at 60 per second, in seconds; the frame numbers in the file names count steps of
    /// this length.
    /// </summary>
    private const double Frame = 1 / 60.0;

    public void DrawEffects(string folder)
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);

        foreach (bool dim in new[] { false, true })
        {
            var (world, root) = Screen(art, dim);
            var bursts = new (Vector2 At, float Scale)[] { (new(-250, 520), 1.1f), (new(260, 150), 1.5f), (new(-200, -380), 0.75f) };
            // Each burst is a pair, ring and core, at the same place and drawn with the same
            // scale; the three scales let sizes be compared in one picture.
            foreach (var (at, scale) in bursts)
            {
                var ring = world.Templates.Get(ParticleEffectTemplates.FireworkPath).Instantiate(root).GetComponent<FireworkEffects>()!;
                var core = world.Templates.Get(ParticleEffectTemplates.FireworkCorePath).Instantiate(root).GetComponent<FireworkEffects>()!;
                // The core's transform is set to zero scale before Init and Draw, while the ring
                // keeps the scale of its template.
                core.Transform.LocalScale = Vector3.Zero;
                foreach (var f in new[] { ring, core })
                {
                    f.Transform.LocalPosition = new Vector3(at, 0);
                    f.Init();
                    f.Draw(scale);
                }
            }
            string shade = dim ? "dim" : "sky";
            foreach (int frames in new[] { 6, 14, 26 })
            {
                // The listed numbers are totals since the world began, so only the difference is
                // stepped: with 6 frames done, the picture at 14 needs 8 more. The list must
                // therefore rise, as a negative count steps nothing.
                Steps(world, frames - world.Time.FrameCount);
                DrawListRasterizer.WritePng(world, Path.Combine(folder, $"fireworks-{shade}-{frames:00}f.png"));
            }
        }

        foreach (int width in new[] { 540, 1080 })
        {
            var (world, root) = Screen(art, dim: false, width);
            var board = new SceneObject(world, "board", root);
            // The storm hangs from a board object placed 300 below the root, so its position
            // follows the board and not the screen's centre.
            board.Transform.LocalPosition = new Vector3(0, -300, 0);
            var storm = world.Templates.Get(ParticleEffectTemplates.PaperStormPath).Instantiate(board).GetComponent<PaperStormEffects>()!;
            storm.SceneObject.SetActive(true);
            storm.Init();
            storm.Draw();
            foreach (int frames in new[] { 20, 60, 110, 150 })
            {
                Steps(world, frames - world.Time.FrameCount);
                DrawListRasterizer.WritePng(world, Path.Combine(folder, $"paperstorm-{width}-{frames:000}f.png"));
            }
        }

        {
            var (world, root) = Screen(art, dim: false);
            var snow = world.Templates.Get(ParticleEffectTemplates.SnowPath).Instantiate(root);
            foreach (var ps in snow.GetComponentsInChildren<ParticleSystem>())
            {
                ps.Play();
                // Runs 1800 steps of 1/60 second, half a minute of snowfall, on the particle
                // systems alone, so that the picture shows snow already spread out and not its
                // first flakes.
                for (int i = 0; i < 1800; i++) ps.Simulate(1 / 60f);
            }
            Steps(world, 1);
            DrawListRasterizer.WritePng(world, Path.Combine(folder, "snow.png"));
        }
    }

    private static (World World, SceneObject Root) Screen(ArtLibrary art, bool dim, int width = 540)
    {
        var world = new World(new WorldServices { Art = art });
        // The height follows from the width at 9 to 16: 540 gives 960 and 1080 gives 1920.
        // Multiplying before dividing keeps the integer result exact.
        world.SetScreenSize(width, width * 16 / 9);
        ParticleEffectTemplates.Register(world.Templates);
        var root = new SceneObject(world, "root");
        root.AddComponent<UiPanel>();
        var bg = new SceneObject(world, "bg", root).AddComponent<UiSprite>();
        bg.Atlas = art.GetAtlas(SceneArt.MainAtlas);
        bg.SpriteName = SceneArt.MainBackground;
        bg.Size = new Vector2(1080, 1920);
        bg.Depth = -10;
        if (dim)
        {
            var cover = new SceneObject(world, "cover", root).AddComponent<UiSprite>();
            cover.Atlas = art.GetAtlas(SceneArt.CommonAtlas);
            cover.SpriteName = SceneArt.FaderBlack;
            cover.Size = new Vector2(1080, 1920);
            cover.Color = new Color(0.1f, 0.16f, 0.3f, 0.55f);
            // Between the background at -10 and depth 0, so the half-transparent cover darkens the
            // background behind it.
            cover.Depth = -5;
        }
        return (world, root);
    }

    private static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }
}
