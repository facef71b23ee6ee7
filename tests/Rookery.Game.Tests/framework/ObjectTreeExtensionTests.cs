/*
 * Checks the extension methods that walk an object tree, call interface handlers in it, and set
 * layers, materials, positions and colours, along with two string shortcuts. Most tests use the
 * small tree built in the constructor and add the components they need to it. The cases show
 * whether a call includes its starting object, whether it reaches inactive or disabled targets,
 * and in which order it goes.
 */
using System.Globalization;
using System.Numerics;
using CommonLib;
using Rookery.Engine;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Framework;

public sealed class ObjectTreeExtensionTests
{
    public interface IProbe
    {
        void Hit(string by);
    }

    private sealed class Handler : Component, IProbe
    {
        public List<string> Hits { get; } = new();

        public void Hit(string by) => Hits.Add(by);
    }

    /// <summary>
    /// The name in the message ties the logged error to the object that threw it.
    /// </summary>
    private sealed class Thrower : Component, IProbe
    {
        public void Hit(string by) => throw new InvalidOperationException("thrown by " + Name);
    }

    /// <summary>
    /// A plain string serves as the material, so the setter can be tested without real graphics.
    /// </summary>
    private sealed class MaterialUser : Component, IHasMaterial<string>
    {
        public string Material { get; set; } = "normal";
    }

    // A ─┬─ B ── D
    //    └─ C
    private readonly World _world = new();
    /// <summary>
    /// B is made before C under A, and the expected walks below rely on that order.
    /// </summary>
    private readonly SceneObject _a, _b, _c, _d;

    public ObjectTreeExtensionTests()
    {
        _a = new SceneObject(_world, "A");
        _b = new SceneObject(_world, "B", _a);
        _d = new SceneObject(_world, "D", _b);
        _c = new SceneObject(_world, "C", _a);
    }

    private static string Names(IEnumerable<SceneObject> objects) => string.Join(",", objects.Select(o => o.Name));

    [Fact]
    public void Walks_go_depth_first_down_and_nearest_first_up()
    {
        // Neither walk includes the object it starts from.
        Assert.Equal("B,D,C", Names(_a.GetAllChildren()));
        Assert.Equal("B,A", Names(_d.GetAllParent()));
        var list = new List<SceneObject> { _c };
        _d.GetParent(list);
        // GetParent adds to the list it is given, so C, which was there before, stays in front.
        Assert.Equal("C,B,A", Names(list));

        _c.ToggleActive();
        Assert.False(_c.ActiveSelf);
        // C is inactive here and is still listed: the walk ignores the active state.
        Assert.Equal("B,D,C", Names(_a.GetAllChildren()));
        _c.ToggleActive();
        Assert.True(_c.ActiveSelf);
    }

    [Fact]
    public void Interface_calls_reach_active_enabled_handlers()
    {
        var onA = _a.AddComponent<Handler>();
        var onD = _d.AddComponent<Handler>();
        // C's handler is present but disabled, so calls have to treat C as if it had none.
        _c.AddComponent<Handler>().Enabled = false;
        var hidden = new SceneObject(_world, "hidden");
        hidden.AddComponent<Handler>();
        hidden.SetActive(false);
        void Call(IProbe p) => p.Hit("x");

        // Unlike GetAllChildren, the call includes the object it starts from, so A comes first.
        Assert.Equal("A,D", Names(ExecuteEventsUtil.ExecuteInAllChildren<IProbe>(_a, Call)));
        Assert.Equal("A,D", Names(ExecuteEventsUtil.ExecuteAll<IProbe>(Call)));
        Assert.Equal("D,A", Names(ExecuteEventsUtil.ExecuteInAllParent<IProbe>(_d, Call)));
        // B has no handler of its own, so the search goes down and stops at D.
        Assert.Same(_d, ExecuteEventsUtil.ExecuteInChildren<IProbe>(_b, Call));
        Assert.Same(_a, ExecuteEventsUtil.ExecuteInParent<IProbe>(_b, Call));
        // C's disabled handler is passed over and the call climbs to A.
        Assert.Same(_a, ExecuteEventsUtil.ExecuteHierarchy<IProbe>(_c, Call));
        Assert.Null(ExecuteEventsUtil.ExecuteInChildren<IProbe>(_c, Call));
        Assert.Same(_a, ExecuteEventsUtil.GetEventHandler<IProbe>(_c));
        Assert.False(ExecuteEventsUtil.CanHandleEvent<IProbe>(_c));
        Assert.True(ExecuteEventsUtil.Execute<IProbe>(_d, Call));
        Assert.False(ExecuteEventsUtil.Execute<IProbe>(_b, Call));
        // Five of the calls above reach A and five reach D; GetEventHandler and CanHandleEvent
        // look for a handler without running it.
        Assert.Equal(5, onA.Hits.Count);
        Assert.Equal(5, onD.Hits.Count);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_still_runs()
    {
        _b.AddComponent<Thrower>();
        var after = _b.AddComponent<Handler>();
        // The result says that B has handlers, not that they succeeded: the exception goes to the
        // log, not to the caller.
        Assert.True(ExecuteEventsUtil.Execute<IProbe>(_b, p => p.Hit("x")));
        Assert.Single(after.Hits);
        Assert.Contains(_world.LogBuffer.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("thrown by B"));
    }

    [Fact]
    public void Layer_and_material_setters_reach_descendants_only_when_asked()
    {
        _a.SetLayer(4, withChildren: false);
        // The order is A, B, C, D, so only the first entry changes without the children.
        Assert.Equal([4, 0, 0, 0], new[] { _a, _b, _c, _d }.Select(o => o.Layer));
        _a.SetLayer(7, withChildren: true);
        Assert.Equal([7, 7, 7, 7], new[] { _a, _b, _c, _d }.Select(o => o.Layer));
        ((SceneObject?)null).SetLayer(1, true);

        var onB = _b.AddComponent<MaterialUser>();
        var onD = _d.AddComponent<MaterialUser>();
        _b.SetMaterial("mask", withChildren: false);
        Assert.Equal(("mask", "normal"), (onB.Material, onD.Material));
        // A has no material component itself, yet the call still goes on to B and D.
        _a.SetMaterial("mask2", withChildren: true);
        Assert.Equal(("mask2", "mask2"), (onB.Material, onD.Material));
    }

    [Fact]
    public void Transform_setters_change_one_value()
    {
        var t = _b.Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.SetLocalPositionX(10);
        t.SetLocalPositionY(20);
        t.SetLocalPositionZ(30);
        Assert.Equal(new Vector3(10, 20, 30), t.LocalPosition);
        t.SetLocalPosition(Vector3.One);
        Assert.Equal(Vector3.One, t.LocalPosition);

        t.SetLocalRotationY(180);
        Assert.Equal(new Vector3(0, 180, 0), t.LocalEulerAngles);
        // Y returns to zero first, so the check after the Z call reads a rotation about one axis.
        t.SetLocalRotationY(0);
        t.SetLocalRotationZ(45);
        Assert.Equal(new Vector3(0, 0, 45), t.LocalEulerAngles);
    }

    [Fact]
    public void Colour_setters_keep_the_channels_they_do_not_name()
    {
        var sprite = _a.AddComponent<UiSprite>();
        sprite.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        sprite.SetRed(1);
        sprite.SetAlpha(0.5f);
        // Red and alpha were set; green and blue keep the values they had before.
        Assert.Equal(new Color(1, 0.2f, 0.3f, 0.5f), sprite.Color);
        // Sets three channels at once; the alpha of 0.5 from above has to survive it.
        sprite.SetRGB(0, 0, 0);
        sprite.SetGreen(0.7f);
        sprite.SetBlue(0.8f);
        Assert.Equal(new Color(0, 0.7f, 0.8f, 0.5f), sprite.Color);

        var hidden = _d.AddComponent<UiWidget>();
        hidden.Color = new Color(0.9f, 0.9f, 0.9f, 1);
        // D is inactive and two levels below A, so the next call shows that colours reach hidden
        // descendants too.
        _d.SetActive(false);
        _a.SetAlpha(0.25f);
        // Each widget keeps its own red, green and blue; the alpha alone is shared out.
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 0.25f), hidden.Color);
        Assert.Equal(new Color(0, 0.7f, 0.8f, 0.25f), sprite.Color);
        _a.SetColor(Color.Black);
        // SetColor replaces all four channels, so the alpha of 0.25 is gone as well.
        Assert.Equal(Color.Black, hidden.Color);
    }

    [Fact]
    public void String_shortcuts_format_in_the_invariant_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so "1.5kg" below can come out only if the current
            // culture is ignored.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // The format 00 pads 3 to two digits, giving 03.
            Assert.Equal("chikin_b_03", "chikin{0}_{1:00}".FormatParams("_b", 3));
            Assert.Equal("1.5kg", "{0}kg".FormatParams(1.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.True("".IsNullOrEmpty());
        // A blank is a character, so a string of spaces does not count as empty.
        Assert.False(" ".IsNullOrEmpty());
    }
}
