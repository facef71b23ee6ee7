/*
 * Checks how a picture-font label turns text into a row of pooled sprites. Each test builds a
 * label through GlyphWorld, changes properties, usually steps one frame so that the pending change
 * is laid out, and then compares the visible glyphs, the width and the rebuild count. The expected
 * positions follow from glyphs 20 wide, the overlap and the alignment. Other tests cover sprite
 * reuse, characters the font lacks and the choice of atlas.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.CustomFont;
using Align = Rookery.Game.Ui.CustomFont.UICustomFontLabel.Align;

namespace Rookery.Game.Tests.Ui.CustomFont;

public sealed class UICustomFontLabelTests
{
    private readonly GlyphWorld _world = new();

    /// <summary>
    /// Columns are overlap, alignment, total width, glyph centres, depths and vertical pivot. With
    /// overlap 4 the five glyphs advance by 16 and only the four joins shrink the run: 5 × 20 − 4 ×
    /// 4 = 84. A centre lies half an advance into its slot, so the centred run starts at −42 + 8 =
    /// −34 and the left-aligned one at 8. The pivot is 1 for top, 0.5 for middle and 0 for bottom.
    /// </summary>
    public static TheoryData<float, Align, float, float[], int[], float> Layouts => new()
    {
        // Centred: the run is symmetric about 0; without overlap every glyph shares the label's depth.
        { 0f, Align.MiddleCenter, 100f, [-40, -20, 0, 20, 40], [5, 5, 5, 5, 5], 0.5f },
        // Overlapping glyphs close up by 4 each and rise in depth from left to right.
        { 4f, Align.MiddleCenter, 84f, [-34, -18, -2, 14, 30], [5, 6, 7, 8, 9], 0.5f },
        { 0f, Align.MiddleLeft, 100f, [10, 30, 50, 70, 90], [5, 5, 5, 5, 5], 0.5f },
        { 4f, Align.TopLeft, 84f, [8, 24, 40, 56, 72], [5, 6, 7, 8, 9], 1f },
        // Right-aligned without overlap, the text ends at x 0.
        { 0f, Align.BottomRight, 100f, [-90, -70, -50, -30, -10], [5, 5, 5, 5, 5], 0f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Glyphs_are_laid_out_by_alignment_and_overlap(float overlap, Align align, float width, float[] centres, int[] depths, float pivotY)
    {
        var label = _world.Label("1,234", overlap, align);

        var shown = GlyphWorld.Shown(label);
        Assert.Equal(["d1", "comma", "d2", "d3", "d4"], shown.Select(g => g.sprite));
        Assert.Equal(centres, shown.Select(g => g.x));
        Assert.Equal(depths, shown.Select(g => g.depth));
        Assert.All(shown, g => Assert.Equal(pivotY, g.pivotY));
        Assert.Equal(width, label.width);
        // Overlap moves glyphs closer but does not narrow them: each stays 20 wide even where the
        // advance is 16.
        Assert.All(label.glyphs, g => Assert.Equal(GlyphWorld.GlyphWidth, g.Width));
    }

    [Fact]
    public void Changes_are_laid_out_once_in_the_next_update()
    {
        var label = _world.Label("7");
        // Building the label has already cost some layouts, so the checks count from this
        // baseline.
        int builds = label.rebuildCount;

        label.text = "12";
        label.depth = 9;
        label.superimpose = 2f;
        Assert.True(label.hadChanged);
        // Setting the text only marks the label as changed; the old glyph stays until the update.
        Assert.Equal(["d7"], GlyphWorld.Shown(label).Select(g => g.sprite));

        _world.Step();
        Assert.Equal(builds + 1, label.rebuildCount);
        Assert.False(label.hadChanged);
        // Two glyphs with overlap 2 make a run of 38 with an advance of 18, so the centres are −19
        // + 9 = −10 and −10 + 18 = 8.
        Assert.Equal([-10f, 8f], GlyphWorld.Shown(label).Select(g => g.x));
        Assert.Equal([9, 10], GlyphWorld.Shown(label).Select(g => g.depth));

        // Writing what is already there marks nothing.
        label.text = "12";
        label.align = Align.MiddleCenter;
        label.superimpose = 2f;
        Assert.False(label.hadChanged);
        _world.Step();
        Assert.Equal(builds + 1, label.rebuildCount);

        // Two texts in one frame: one layout, with the last.
        label.text = "3";
        label.text = "456";
        _world.Step();
        Assert.Equal(builds + 2, label.rebuildCount);
        Assert.Equal(["d4", "d5", "d6"], GlyphWorld.Shown(label).Select(g => g.sprite));
    }

    [Fact]
    public void The_pool_keeps_one_sprite_per_character_and_reuses_them()
    {
        var label = _world.Label("12");
        var first = label.glyphs[0];

        label.text = "1234";
        _world.Step();
        Assert.Equal(4, label.spritePoolCount);
        Assert.Same(first, label.glyphs[0]);

        label.text = "9";
        _world.Step();
        Assert.Equal(1, label.spritePoolCount);
        Assert.Same(first, label.glyphs[0]);
        // The pool count alone would not reveal sprites left in the scene, so the children are
        // counted too, ignoring any destroyed one that is still listed.
        Assert.Single(label.SceneObject.Children, c => !c.IsDestroyed);

        label.text = "";
        _world.Step();
        Assert.Equal(0, label.spritePoolCount);
        Assert.Equal(0f, label.width);
        Assert.DoesNotContain(label.SceneObject.Children, c => !c.IsDestroyed);
    }

    [Fact]
    public void Sprites_already_under_the_label_become_its_first_glyphs()
    {
        var label = _world.World.Build(() =>
        {
            var root = new SceneObject(_world.World, "Label");
            var own = new SceneObject(_world.World, "ready", root).AddComponent<UiSprite>();
            // The ready sprite starts inactive, so its appearance among the shown glyphs proves
            // that the label switched it on.
            own.SceneObject.SetActive(false);
            var l = root.AddComponent<UICustomFontLabel>();
            l.customFont = _world.Font;
            l.text = "W1";
            return l;
        });

        Assert.Equal(2, label.spritePoolCount);
        Assert.Equal("ready", label.glyphs[0].Name);
        Assert.Equal(["wide", "d1"], GlyphWorld.Shown(label).Select(g => g.sprite));
        // The run is 40 + 20 = 60 wide and starts at −30, which puts the wide glyph's centre at
        // −30 + 20 = −10 and the digit's at 10 + 10 = 20.
        Assert.Equal([-10f, 20f], GlyphWorld.Shown(label).Select(g => g.x));
        Assert.Equal(60f, label.width);
    }

    [Fact]
    public void A_missing_character_is_reported_and_the_rest_close_up()
    {
        var label = _world.Label("1A2");

        Assert.Equal(["d1", "d2"], GlyphWorld.Shown(label).Select(g => g.sprite));
        Assert.Equal([-10f, 10f], GlyphWorld.Shown(label).Select(g => g.x));
        // The pool is sized by the three characters of the text, not by the two that have a
        // picture; the spare sprite ends up last and inactive instead of leaving a gap in the
        // middle.
        Assert.Equal(3, label.spritePoolCount);
        Assert.False(label.glyphs[2].SceneObject.ActiveSelf);
        // The message gives the character followed by its code in hexadecimal: "A" is 41.
        Assert.Contains("[UICustomFontLabel] Not find Character:Label char:A41", _world.Errors());
    }

    [Fact]
    public void A_label_without_atlas_reports_it_and_still_lays_out()
    {
        var label = _world.Label();
        label.overrideAtlas = null;
        // Both sources of an atlas must be empty to reach this case, since either one would be
        // used as the active atlas.
        _world.Font.atlas = null;
        label.text = "12";
        _world.Step();

        Assert.Contains("UICustomFontLabel NotSetup Atlas", _world.Errors());
        Assert.Equal(2, GlyphWorld.Shown(label).Length);
        Assert.Null(label.activeAtlas);
    }

    [Fact]
    public void The_override_atlas_wins_over_the_fonts()
    {
        var label = _world.Label("5");
        Assert.Same(_world.Atlas, label.activeAtlas);
        var other = new Rookery.Engine.Rendering.Atlas("Other", _world.Atlas.Texture, [new("d5", 0, 0, 30, 30)]);
        label.overrideAtlas = other;
        // ChangeProperty lays the label out at once, so the new atlas and width are checked
        // without a step.
        label.ChangeProperty();
        Assert.Same(other, label.glyphs[0].Atlas);
        Assert.Equal(30, label.width);

        // The override is still set here, yet without a font the label has no active atlas at all.
        label.customFont = null;
        Assert.Null(label.activeAtlas);
    }
}
