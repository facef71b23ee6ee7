using System.Numerics;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui.Widgets;

/// <summary>
/// A world whose window is the design size, so one UI unit is one pixel, with a root panel and a
/// pointer that presses, drags and releases at UI points through the real hit-testing. Frames are 1/64 s.
/// </summary>
internal sealed class WidgetStage
{
    public const double Frame = TestWorld.Dt;

    public WidgetStage()
    {
        World = new World(new WorldServices { Input = Input });
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        Root = new SceneObject(World, "root");
        Root.AddComponent<UiPanel>();
    }

    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public TestWorld Test { get; }
    public SceneObject Root { get; }

    public SceneObject Make(string name, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var o = new SceneObject(World, name, parent ?? Root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    public static T Widget<T>(SceneObject o, float width, float height) where T : UiWidget, new()
    {
        var w = o.AddComponent<T>();
        w.Size = new Vector2(width, height);
        return w;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    public void MoveTo(Vector2 ui) => Input.MoveTo(new Vector2(540 + ui.X, 960 - ui.Y));

    public void Press(Vector2 ui)
    {
        MoveTo(ui);
        Input.Press();
        Step();
    }

    /// <summary>Moves a held pointer to <paramref name="to"/> in <paramref name="frames"/> equal steps, one frame each.</summary>
    public void DragTo(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    public void Release() => Test.Release();
}
