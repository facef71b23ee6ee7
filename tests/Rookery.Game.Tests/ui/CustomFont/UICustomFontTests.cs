/*
 * Checks the table that maps characters to sprite names, and the wrapper that puts one text
 * property in front of two kinds of label. The font tests create a font from deliberately faulty
 * or empty pairs and read back the repaired pairs, the lookups and the log. GlyphWorld serves here
 * mainly as the source of a world.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.CustomFont;
using Pair = Rookery.Game.Ui.CustomFont.UICustomFont.CustomFontPair;

namespace Rookery.Game.Tests.Ui.CustomFont;

public sealed class UICustomFontTests
{
    [Fact]
    public void Pairs_are_checked_once_when_the_font_wakes()
    {
        var world = new GlyphWorld().World;
        // "12" is cut to its first character, the empty entry is reported but kept, and the last
        // pair repeats "1" so that the lookup has to choose: the earlier pair wins.
        var font = UICustomFont.Create(world, "Checked", null, null, [new Pair("12", "one"), new Pair("", "none"), new Pair("1", "later")]);

        Assert.Equal("1", font.pairs[0].character);
        Assert.Equal("one", font.GetSpriteName('1'));
        Assert.Null(font.GetSpriteName('2'));
        Assert.Equal("one", font.defaultSpriteName);
        var errors = world.LogBuffer.Snapshot().Select(l => l.Text).ToArray();
        Assert.Contains("UICustomFont(Checked) Character Not 1 char (index:0)", errors);
        Assert.Contains("UICustomFont(Checked) Character Not Set", errors);
        Assert.Equal(3, font.pairs.Count);
    }

    [Fact]
    public void A_font_without_pairs_has_no_default_glyph()
    {
        var world = new GlyphWorld().World;
        var font = UICustomFont.Create(world, "Empty", null, null, []);
        Assert.Null(font.defaultSpriteName);
        Assert.Null(font.GetSpriteName('0'));
        // A null string matches no character and does not throw.
        Assert.False(UICustomFont.CompareCharAndString('0', null));
    }

    [Fact]
    public void The_wrapper_writes_both_labels_and_reads_the_ui_label_first()
    {
        var glyphs = new GlyphWorld();
        var custom = glyphs.Label();
        var wrapper = new SceneObject(glyphs.World, "Wrapper").AddComponent<LabelWapper>();
        wrapper.m_CustomLabel = custom;
        wrapper.text = "42";
        Assert.Equal("42", custom.text);
        // With no m_Label set, the text is read back from the custom label.
        Assert.Equal("42", wrapper.text);

        var ui = new SceneObject(glyphs.World, "Ui").AddComponent<UiLabel>();
        wrapper.m_Label = ui;
        wrapper.text = "7";
        Assert.Equal("7", ui.Text);
        Assert.Equal("7", custom.text);
    }
}
