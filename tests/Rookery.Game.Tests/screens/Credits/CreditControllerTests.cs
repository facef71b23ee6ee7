/*
 * Checks how the credits text is turned into a column of rows with a footer below it. The
 * constructor builds a list holding a template row and a hidden footer, and wires both into a
 * CreditController. A test then loads its text through Texts and calls Init, which reads the text,
 * adds the rows to the list and places the footer. The last test looks at the shipped game texts
 * instead, to see that they follow the format the controller splits.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Credits;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Screens.Credits;

public sealed class CreditControllerTests
{
    private const float Margin = 10f;
    private readonly World _world = new();
    private readonly SceneObject _list;
    private readonly SceneObject _template;
    private readonly SceneObject _footer;
    private readonly CreditController _credits;

    /// <summary>A list with a template row (two labels 400 wide) and a footer, built from the text given.</summary>
    public CreditControllerTests()
    {
        _list = new SceneObject(_world, "list");
        _list.AddComponent<UiPanel>();
        _template = new SceneObject(_world, "row", _list);
        // The order matters: child 0 is the left column and child 1 the right, which is how Label
        // looks them up in the finished rows.
        foreach (var side in new[] { "left", "right" })
        {
            var label = new SceneObject(_world, side, _template).AddComponent<UiLabel>();
            label.Size = new Vector2(400, 40);
            label.FontSize = 32;
        }
        _footer = new SceneObject(_world, "footer", _list);
        // 999 is a marker that no layout here produces, so a test can tell whether Init moved the
        // footer.
        _footer.Transform.LocalPosition = new Vector3(0, 999, 0);
        _footer.SetActive(false);
        _credits = new SceneObject(_world, "credits").AddComponent<CreditController>();
        _credits.m_BaseObject = _template;
        _credits.m_Copylight = _footer;
        _credits.m_Margin = Margin;
    }

    /// <summary>
    /// Call this before Init, which lays out whatever text the current language has at that moment.
    /// </summary>
    private void Texts(string credits)
    {
        _world.Localization.Load(Localization.English, new Dictionary<string, string> { ["credits"] = credits });
        _world.Localization.Language = Localization.English;
    }

    /// <summary>
    /// Rows are added beside the template and footer under the same parent, so these two are
    /// filtered out; what remains is in child order, top row first.
    /// </summary>
    private List<SceneObject> Rows => _list.Children.Where(c => c != _template && c != _footer).ToList();

    private static UiLabel Label(SceneObject row, int i) => row.Children[i].GetComponent<UiLabel>()!;

    /// <summary>The height one line of text takes in a label sized to its text.</summary>
    private float LineHeight()
    {
        // Measured with the template's font size of 32, so the expected positions follow the
        // font's real line height instead of a fixed number.
        var probe = new SceneObject(_world, "probe").AddComponent<UiLabel>();
        probe.FontSize = 32;
        probe.Overflow = LabelOverflow.ResizeFreely;
        probe.Text = "x";
        return probe.Height;
    }

    [Fact]
    public void Each_line_becomes_a_row_as_tall_as_its_right_column_plus_the_margin()
    {
        Texts("Art,Rookery team\nFont,Motoya L Maruberi:Apache License 2.0\nThanks,You");
        _credits.Init();

        var rows = Rows;
        Assert.Equal(3, rows.Count);
        float line = LineHeight();
        Assert.Equal(["Art", "Font", "Thanks"], rows.Select(r => Label(r, 0).Text));
        // A colon in the right column becomes a line break, which makes this row two lines tall.
        Assert.Equal("Motoya L Maruberi\nApache License 2.0", Label(rows[1], 1).Text);
        Assert.Equal(LabelOverflow.ClampContent, Label(rows[1], 1).Overflow);
        Assert.Equal(2 * line, Label(rows[1], 1).Height, 3);

        // Each row starts below the summed heights and margins of those before it. The rows are 1,
        // 2 and 1 lines tall, so the third starts after 3 lines and 2 margins, and the footer
        // after 4 lines and 3 margins.
        Assert.Equal([0f, -(line + Margin), -(3 * line + 2 * Margin)], rows.Select(r => r.Transform.LocalPosition.Y));
        Assert.Equal(new Vector3(0, -(4 * line + 3 * Margin), 0), _footer.Transform.LocalPosition);
        Assert.True(_footer.ActiveSelf);
        Assert.False(_template.ActiveSelf);
        Assert.All(rows, r => Assert.True(r.ActiveSelf));
    }

    [Fact]
    public void A_written_comma_does_not_split_and_lines_without_a_comma_add_nothing()
    {
        // [canma] is turned into a comma only after the split, so it stays inside its column. The
        // third field is ignored, and the blank and comma-less lines make no row.
        Texts("Font,Motoya Co.[canma] Ltd.,dropped\n\nno comma here\nEnd,Bye");
        _credits.Init();

        var rows = Rows;
        Assert.Equal(2, rows.Count);
        Assert.Equal("Motoya Co., Ltd.", Label(rows[0], 1).Text);
        float line = LineHeight();
        // Exactly one row and one margin down: the skipped lines leave no gap.
        Assert.Equal(-(line + Margin), rows[1].Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_text_leaves_the_template_and_footer_untouched(string? credits)
    {
        // With null nothing is loaded at all, so the key itself is missing; the other case has the
        // key with no text.
        if (credits != null) Texts(credits);
        _credits.Init();

        Assert.Empty(Rows);
        Assert.True(_template.ActiveSelf);
        Assert.False(_footer.ActiveSelf);
        Assert.Equal(999f, _footer.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_game_texts_hold_credits_in_both_languages_that_make_rows()
    {
        var all = GameTexts.ReadAll();
        foreach (var language in new[] { Localization.Japanese, Localization.English })
        {
            var lines = all[language]["credits"].Split('\n');
            Assert.True(lines.Length >= 5, language);
            // The controller drops anything after a second comma and skips lines without one, so
            // another number of fields would lose credits on screen.
            Assert.All(lines, l => Assert.True(l.Split(',').Length == 2, $"{language}: '{l}' is not one left,right pair"));
            Assert.Contains(lines, l => l.Contains("Maruberi", StringComparison.Ordinal) || l.Contains("マルベリ", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("Apache", StringComparison.Ordinal));
        }
    }
}
