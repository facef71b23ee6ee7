/*
 * Checks which template and atlas name a species and level lead to, how pooled copies of those
 * templates are lent out and taken back, and how plays and material switches act on a copy. The
 * tests that need a scene build an EffectsWorld first and only then read
 * PenguinAnimationManager.Instance, which works with that world's templates and pool. Time moves
 * only through w.Step(), so whatever is asserted between two steps was done by the calls
 * themselves. The controller test follows a copy from the pool to a tile and back again.
 */
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Effects;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Effects;

public sealed class PenguinAnimationManagerTests
{
    /// <summary>
    /// Levels 0 to 4 share one name across species, and level 5 adds the species to it. From level
    /// 6 the species has its own series, numbered from 1, so the number is the level minus 5: Hige
    /// at 9 gives "Hige_04" and Gentoo at 13 gives "Gentoo_08". A rock has no name at all, hence
    /// the null.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Rough, 3, null)]
    [InlineData(SeedType.Adeliae, 0, "Common_00")]
    [InlineData(SeedType.Gentoo, 4, "Common_04")]
    [InlineData(SeedType.Adeliae, 5, "Common_05_adeliae")]
    [InlineData(SeedType.Gentoo, 5, "Common_05_gentoo")]
    [InlineData(SeedType.Emperor, 6, "Emperor_01")]
    [InlineData(SeedType.Hige, 9, "Hige_04")]
    [InlineData(SeedType.Gentoo, 13, "Gentoo_08")]
    [InlineData(SeedType.Wildcard, 5, "Common_05_wildcard")] // never "max": the names come from a table
    public void TemplateNamesFollowSpeciesAndLevel(SeedType type, int level, string? name) =>
        Assert.Equal(name, PenguinTemplateNames.Of(type, level));

    /// <summary>
    /// A wildcard and a rock stay on "Main" even at level 9, and a level 5 king is still on the
    /// shared atlas. The cases above level 5 use a numbered one.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Wildcard, 9, "Main")]
    [InlineData(SeedType.Rough, 9, "Main")]
    [InlineData(SeedType.King, 5, "CommonPenguin")]
    [InlineData(SeedType.Adeliae, 6, "Penguin_1")]
    [InlineData(SeedType.Gentoo, 13, "Penguin_6")]
    public void Penguin_atlas_names(SeedType type, int level, string name) => Assert.Equal(name, PenguinTemplateNames.AtlasName(type, level));

    [Fact]
    public void Every_tile_template_name_is_listed_once()
    {
        var all = PenguinTemplateNames.All().ToList();
        // The sum is 60: five shared names for levels 0 to 4, seven at level 5 (six species and
        // the wildcard), and eight levels, 6 to 13, for each of the six species.
        Assert.Equal(5 + 7 + 6 * 8, all.Count);
        // The total alone could hide one name listed twice and another left out.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void The_controller_holds_one_pooled_copy_and_returns_it_before_taking_another()
    {
        var w = new EffectsWorld();
        var tile = new SceneObject(w.World, "tile", w.Board);
        var controller = tile.AddComponent<SSAnimationController>();
        w.Step();

        controller.Play(SeedType.Adeliae, 6, "wait", false);
        var first = controller.m_SSAnimData!.SceneObject;
        Assert.Equal(("Adeliae_01", tile, Vector3.One), (first.Name, first.Parent, first.Transform.LocalScale));
        var root = first.GetComponent<SpriteAnimationPlayer>()!;
        Assert.Equal(("wait", true), (root.CurrentAnimation!.Name, root.IsPlaying));
        Assert.NotNull(root.Drawer); // found again under its new parent

        // Spoils the scale on purpose, so that the next check for One proves that a reused copy is
        // reset and not merely left untouched.
        first.Transform.LocalScale = new Vector3(3, 3, 3);
        controller.Play(SeedType.Adeliae, 6, "levelup", true);
        var second = controller.m_SSAnimData!.SceneObject;
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Same(first, second); // the first copy went back and was the first free one
        Assert.Single(tile.Children);

        // Level 5 has another template and so another pool. The earlier copy therefore stays
        // returned, where the next asserts can look at it: switched off and parented to the pool's
        // own object.
        controller.Play(SeedType.Adeliae, 5, "wait", false);
        Assert.Equal("Common_05_adeliae", controller.m_SSAnimData!.SceneObject.Name);
        Assert.False(first.ActiveSelf);
        Assert.Same(w.Pool.SceneObject, first.Parent);

        controller.ReleasePenguin();
        Assert.Null(controller.m_SSAnimData);
        Assert.Empty(tile.Children);
    }

    [Theory]
    [InlineData(SeedType.Rough, 4)] // a rock has no picture
    [InlineData(SeedType.King, 7)] // no template of that name
    public void WithoutATemplateTheControllerHoldsNothing(SeedType type, int level)
    {
        var w = new EffectsWorld();
        var controller = new SceneObject(w.World, "tile", w.Board).AddComponent<SSAnimationController>();
        controller.Play(type, level, "wait", false);
        // The calls after this have no asserts of their own. They pass by not throwing while the
        // controller holds no copy.
        Assert.Null(controller.m_SSAnimData);
        controller.Show();
        controller.Hide();
        controller.Stop();
        controller.ReleasePenguin();
        // The manager answers null for the same species and level, so a caller must be ready to
        // get no copy even for a valid SeedType.
        Assert.Null(PenguinAnimationManager.Instance.GetPenguinAnimationTemplate(type, level, null, false));
    }

    [Fact]
    public void The_mask_material_replaces_only_the_mix_entries_it_owns()
    {
        var w = new EffectsWorld();
        // King at level 8 asks for "King_03", since 8 minus 5 is 3. Its rig uses two atlases,
        // which gives a table of eight entries, four to an atlas, with the mix entries at 0 and 4.
        PenguinAnimationTemplates.Register(w.World.Templates, "Prefab/Penguin/King_03", "TwoAtlases");
        var manager = PenguinAnimationManager.Instance;
        var copy = manager.GetPenguinAnimationTemplate(SeedType.King, 8, w.Board, true)!;
        var table = copy.GetComponent<SpriteAnimationPlayer>()!.Materials;
        Assert.Equal(8, table.Length);
        Assert.Equal((SpriteMaterial.MaskMix, SpriteMaterial.MaskMix), (table[0], table[4]));

        // A third material in the second atlas's entry stays through a switch either way.
        var glow = new SpriteMaterial("glow", SpriteBlend.Mix, false);
        table[4] = glow;
        w.Pool.ReleaseAcquiredObject(copy);
        var again = manager.GetPenguinAnimationTemplate(SeedType.King, 8, w.Board, false)!;
        // Getting the same copy back matters here: the glow entry was written into its table, and
        // a different copy would show nothing about foreign materials surviving a switch.
        Assert.Same(copy, again);
        // Asking without the mask turns entry 0 from MaskMix back to Mix. Entry 4 holds neither of
        // those two, so the switch passes it by.
        Assert.Equal((SpriteMaterial.Mix, glow), (table[0], table[4]));
        again.GetComponent<SSRootMaterialChanger>()!.ChangeToMaskMaterial();
        Assert.Equal((SpriteMaterial.MaskMix, glow), (table[0], table[4]));
    }

    [Fact]
    public void Chained_changers_switch_together()
    {
        var w = new EffectsWorld(registerPenguins: false);
        SSRootMaterialChanger Changer(string name)
        {
            var o = new SceneObject(w.World, name, w.Board);
            o.AddComponent<SpriteAnimationPlayer>().Set = EffectsWorld.Rig(name);
            return o.AddComponent<SSRootMaterialChanger>();
        }
        var a = Changer("a");
        var b = Changer("b");
        // Only a is ever told to switch, so a change in b's table can have come only through this
        // link. Both directions are checked.
        a.m_Chain = b;
        a.ChangeToMaskMaterial();
        Assert.Equal(SpriteMaterial.MaskMix, b.root!.Materials[0]);
        a.ChangeToNormalMaterial();
        Assert.Equal(SpriteMaterial.Mix, b.root!.Materials[0]);
    }

    [Fact]
    public void Start_takes_the_folder_and_warms_each_pool_one_template_a_frame()
    {
        var w = new EffectsWorld();
        var manager = PenguinAnimationManager.Instance;
        w.Step(); // start: the folder is taken and the first copy is out
        Assert.Equal(["Common_05_adeliae", "Adeliae_01"], manager.m_PenguinAnimationTemplates.Select(t => t.Name));
        var templates = manager.m_PenguinAnimationTemplates;
        // The first template already has its three copies while the second has none, and one step
        // later the second has three as well. Filling both in the same frame would break the empty
        // check below.
        Assert.Equal(3, w.Pool.PoolOf(templates[0]).Count);
        Assert.Empty(w.Pool.PoolOf(templates[1]));
        w.Step();
        Assert.Equal(3, w.Pool.PoolOf(templates[1]).Count);
        w.Step();
        // One more step on, every warmed copy is switched off, the last ones included.
        Assert.All(templates, t => Assert.All(w.Pool.PoolOf(t), copy => Assert.False(copy.ActiveSelf)));
    }

    [Fact]
    public void Direct_plays_resolve_their_offsets()
    {
        var w = new EffectsWorld(registerPenguins: false);
        var parts = new[] { new SpritePart("body", -1, "Penguins", "body") };
        var set = new SpriteAnimationSet("s", 64f, parts,
            [new SpriteAnimationDefinition("walk", 6), new SpriteAnimationDefinition("still", 1), new SpriteAnimationDefinition("creeping", 8)]);
        var root = new SceneObject(w.World, "actor", w.Board).AddComponent<SpriteAnimationPlayer>();
        root.Set = set;

        // The two extreme integers ask for the whole animation and are cut to its real ends.
        // "still" has one frame, so the range becomes 0 to 0.
        SSAnimation.Play(root, "still", int.MinValue, int.MaxValue, -1, -1, 0f, -1);
        Assert.Equal((1, new FrameRange(0, 0)), (root.CurrentIndex, root.Range));

        SSAnimation.Play(root, "creeping", 0, 0, -1, -1, 0f, -1); // hold the first frame
        Assert.Equal(new FrameRange(0, 0), root.Range);
        SSAnimation.Play(root, "creeping", int.MinValue, int.MaxValue, 0, -1, 1.2f, -1);
        // Eight frames give the range 0 to 7. The play count of 0 and the speed of 1.2 reach the
        // player unchanged.
        Assert.Equal((new FrameRange(0, 7), 0, 1.2f), (root.Range, root.PlayCount, root.Speed));

        // A name the rig lacks keeps the current animation, over its whole length.
        SSAnimation.Play(root, "result", int.MinValue, int.MaxValue, 1, -1, 0f, -1);
        Assert.Equal((2, new FrameRange(0, 7)), (root.CurrentIndex, root.Range));

        // The short overload fills in the rest itself: one play, normal style and the whole
        // length, which for six frames is 0 to 5.
        Assert.True(SSAnimation.Play(root, "walk"));
        Assert.Equal((0, 1, new FrameRange(0, 5), PlayStyle.Normal), (root.CurrentIndex, root.PlayCount, root.Range, root.Style));
    }
}
