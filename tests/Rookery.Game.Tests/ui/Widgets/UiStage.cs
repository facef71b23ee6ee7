using System.Numerics;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Tests.Ui.Widgets;

/// <summary>
/// A world whose window is the design size (one UI unit is one pixel) with a root panel, and a pointer
/// that presses, drags and releases at UI points through the real hit-testing.
/// </summary>
internal sealed class UiStage
{
    public UiStage(double frame = TestWorld.Dt)
    {
        Frame = frame;
        World = new World(new WorldServices { Input = Input });
        World.SetScreenSize(1080, 1920);
        Root = new SceneObject(World, "root");
        Root.AddComponent<UiPanel>();
    }

    public double Frame { get; }
    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public SceneObject Root { get; }

    public SceneObject Make(string name, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var o = new SceneObject(World, name, parent ?? Root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>An object with a sprite of that size and a hit area on it.</summary>
    public SceneObject Touchable(string name, float width, float height, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var o = Make(name, parent, x, y);
        o.AddComponent<UiSprite>().Size = new Vector2(width, height);
        o.AddComponent<UiHitArea>();
        return o;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void MoveTo(Vector2 ui) => Input.MoveTo(new Vector2(540 + ui.X, 960 - ui.Y));

    public void Press(Vector2 ui, PointerButtons button = PointerButtons.Left)
    {
        MoveTo(ui);
        Input.Press(button);
        Step();
    }

    /// <summary>Moves the held pointer in equal steps, one frame each.</summary>
    public void DragTo(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    public void Release(PointerButtons button = PointerButtons.Left)
    {
        Input.Release(button);
        Step();
    }

    public void Tap(Vector2 ui)
    {
        Press(ui);
        Release();
    }
}
