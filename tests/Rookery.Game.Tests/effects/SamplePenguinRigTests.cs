/*
 * Holds the sample rig's data against the art it names, then plays it in a running world. The
 * first test compares the set's sprite names with those painted in its atlas. The second puts the
 * art and the animation library into the services before it builds the world, takes a copy of the
 * sample template from the pool, steps it at 60 steps a second and counts what the renderer drew.
 */
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;

namespace Rookery.Game.Tests.Effects;

/// <summary>The example rig through the whole path a species rig will take: content, template, pool, picture, drawing.</summary>
public sealed class SamplePenguinRigTests
{
    [Fact]
    public void Every_sprite_the_rig_shows_is_painted_in_its_atlas()
    {
        var registry = new ArtRegistry();
        SpriteAnimationCatalog.RegisterArt(registry);
        var set = SpriteAnimationCatalog.CreateLibrary().Get(SamplePenguinRig.Name);
        Assert.Equal(["wait", "walk", "jump", "stop", "levelup"], set.Animations.Select(a => a.Name));
        // The atlas name doubles as the failure message, so a failing run tells which atlas is not
        // registered.
        Assert.All(set.CellMaps, atlas => Assert.True(registry.TryGet(atlas, out _), atlas));
        Assert.True(registry.TryGet(SamplePenguinArt.AtlasName, out var atlas));
        var painted = atlas.Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(set.Sprites, s => Assert.Contains(s.Name, painted));
        Assert.Equal(new Dictionary<string, int> { ["takeoff"] = 6, ["land"] = 18 }, set.Animations[set.IndexOf("jump")].Labels);
    }

    [Fact]
    public void The_sample_template_plays_its_animations_and_draws_every_part()
    {
        var registry = new ArtRegistry();
        SpriteAnimationCatalog.RegisterArt(registry);
        var services = new WorldServices { Art = new ArtLibrary(registry, null, null) };
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        var world = new World(services);
        var template = PenguinAnimationTemplates.RegisterSample(world.Templates);
        var ui = new SceneObject(world, "ui");
        ui.AddComponent<UiPanel>();
        var board = new SceneObject(world, "board", ui);
        // The copy is acquired below this object, so it has the drawer on its parent and the panel
        // one level further up.
        board.AddComponent<SpriteAnimationDrawer>();

        var copy = ObjectPoolManager.Instance.AcquirePooledObject(template, board);
        Assert.Equal("SamplePenguin", copy.Name);
        var data = copy.GetComponent<SSAnimData>()!;
        var root = data.root!;
        Assert.Equal(["wait", "walk", "jump", "stop", "levelup"], data.animations.Select(a => a.name));

        data.Play("levelup", false);
        // Seventy steps are about 1.17 seconds, ten steps more than "levelup" lasts, so the
        // follow-up has begun by the time it is checked.
        for (int i = 0; i < 70; i++) world.Step(1 / 60.0); // one second of level-up at 30 frames a second
        Assert.Equal(("wait", true), (root.CurrentAnimation!.Name, root.IsPlaying)); // "levelup" leads on to "wait"

        SSAnimation.Play(root, "walk", int.MinValue, int.MaxValue, 0, -1, 1f, -1);
        // Play only sets the player up. A step is needed before the last recorded frame shows the
        // walk.
        world.Step(1 / 60.0);
        var quads = ((RecordingRenderer)world.Renderer).LastFrame.Quads.ToArray();
        // Every part with a sprite draws (the sparkles are see-through outside the level-up).
        Assert.Equal(root.Set!.Parts.Count(p => p.Sprite != null && p.Alpha > 0), quads.Length);
    }
}
