/*
 * Checks three small helpers that adjust the interface to language or version: a widget resizer,
 * an object shown only in Japanese and the version label. Each test builds a world, sets the
 * helper's fields and steps once, since the helpers act on that first step and not when they are
 * added. WorldIn picks the starting language through the platform's system language.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;
using static Rookery.Game.Ui.Buttons.UILocalizeWidgetResize;
using static Rookery.Testing.TestWorld;

namespace Rookery.Game.Tests.Ui.Buttons;

public sealed class LocalizeHelpersTests
{
    private static World WorldIn(string language) =>
        new(new WorldServices { Platform = new HeadlessPlatform { SystemLanguage = language } });

    [Fact]
    public void The_widget_takes_the_last_matching_size_of_the_language_truncated_and_follows_changes()
    {
        var world = WorldIn(Localization.English);
        var o = new SceneObject(world, "Label");
        var widget = o.AddComponent<UiWidget>();
        widget.Size = new Vector2(100, 50);
        o.AddComponent<UILocalizeWidgetResize>().m_Datas =
        [
            new ResizeData { language = Localization.English, size = new Vector2(300.9f, 80.5f) },
            new ResizeData { language = Localization.Japanese, size = new Vector2(200f, 60f) },
            new ResizeData { language = Localization.English, size = new Vector2(420.7f, 90.2f) },
        ];
        Assert.Equal(new Vector2(100, 50), widget.Size);

        world.Step(Dt);
        // Two entries match English and the later one wins. Its 420.7 x 90.2 is cut to 420 x 90,
        // where rounding would give 421.
        Assert.Equal(new Vector2(420, 90), widget.Size);

        world.Localization.Language = Localization.Japanese;
        // No step in between: the resizer reacts to the language change itself.
        Assert.Equal(new Vector2(200, 60), widget.Size);

        // A size set from outside stays only until the object is next activated, when the entry
        // for the current language is applied again.
        widget.Size = new Vector2(1, 1);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new Vector2(200, 60), widget.Size);
    }

    [Theory]
    [InlineData(Localization.Japanese, true, 0)]
    [InlineData(Localization.English, false, 1)]
    public void A_Japanese_only_object_hides_elsewhere_and_its_grid_closes_the_gap(string system, bool shown, int repositions)
    {
        var world = WorldIn(system);
        var grid = new SceneObject(world, "Grid");
        var counter = grid.AddComponent<RepositionCounter>();
        var o = new SceneObject(world, "JapaneseOnly", grid);
        o.AddComponent<LocalizeSceneObject>().m_Grid = grid;

        world.Step(Dt);

        Assert.Equal(shown, o.ActiveSelf);
        // The grid is asked to lay itself out once, and only when the object has been hidden.
        Assert.Equal(repositions, counter.Count);
    }

    /// <summary>
    /// The override text is used only when its flag is set; otherwise the label shows the
    /// application's version. Both get the prefix "Ver.".
    /// </summary>
    [Theory]
    [InlineData(false, "", "Ver.1.0.0")]
    [InlineData(true, "2.5.1", "Ver.2.5.1")]
    public void The_version_label_shows_the_application_version_or_the_override(bool overrides, string version, string expected)
    {
        var world = new World();
        var o = new SceneObject(world, "Version");
        var info = o.AddComponent<VersionInfo>();
        info.m_Label = o.AddComponent<UiLabel>();
        info.m_IsOverrideVersion = overrides;
        info.m_OverrideVersion = version;
        world.Step(Dt);
        Assert.Equal(expected, info.m_Label.Text);
    }

    /// <summary>
    /// Stands in the grid's place and counts layout requests. The helper does not know this type,
    /// so the call arrives by method name and Reposition must keep its name.
    /// </summary>
    public sealed class RepositionCounter : Component
    {
        public int Count { get; private set; }

        public void Reposition() => Count++;
    }
}
