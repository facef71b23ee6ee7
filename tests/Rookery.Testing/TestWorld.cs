using System.Numerics;
using System.Runtime.CompilerServices;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;

namespace Rookery.Testing;

/// <summary>
/// A headless world stepped by hand at the game's frame step, with the pointer driven through the
/// world's own input routing (window pixel → UI hit-testing → the pressed object), as a player would.
/// Feature fixtures build their world and compose one of these to step and touch it.
/// </summary>
public sealed class TestWorld
{
    /// <summary>One frame: the step every headless test advances the world by.</summary>
    public const double Dt = 1 / 64.0;

    public TestWorld(World world) => World = world;

    public TestWorld(WorldServices? services = null) : this(new World(services ?? new WorldServices()))
    {
    }

    public World World { get; }

    /// <summary>The scripted pointer; the world must have been made with one (the default).</summary>
    public ScriptedInput Input => World.Input.Source as ScriptedInput
        ?? throw new InvalidOperationException("This world reads a real input source, not a scripted one.");

    /// <summary>The whole frames that cover that many seconds.</summary>
    public static int FramesFor(double seconds) => (int)Math.Ceiling(seconds / Dt - 1e-9);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps until that many seconds have passed (rounded up to whole frames).</summary>
    public void StepSeconds(double seconds) => Step(FramesFor(seconds));

    /// <summary>
    /// Steps until the condition holds after a frame and returns the number of frames it took; fails naming
    /// the condition when it still does not hold after that many seconds.
    /// </summary>
    public int StepUntil(Func<bool> condition, double maxSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string conditionText = "")
    {
        int maxFrames = FramesFor(maxSeconds);
        for (int i = 1; i <= maxFrames; i++)
        {
            Step();
            if (condition()) return i;
        }
        throw new ConditionNotMetException(
            $"'{conditionText}' did not hold within {maxSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s ({maxFrames} frames).");
    }

    /// <summary>The window pixel where the object's centre is drawn.</summary>
    public Vector2 PixelOf(SceneObject target) => World.Ui.UiToScreen(target.Transform.Position);

    /// <summary>The window pixel of a UI point.</summary>
    public Vector2 PixelOf(Vector2 uiPoint) => World.Ui.UiToScreen(new Vector3(uiPoint, 0));

    /// <summary>Moves the pointer onto the object and presses, then runs a frame.</summary>
    public void Press(SceneObject target) => PressAt(PixelOf(target));

    public void Press(Vector2 uiPoint) => PressAt(PixelOf(uiPoint));

    /// <summary>Moves the held pointer onto the object, then runs a frame.</summary>
    public void Drag(SceneObject target) => DragTo(PixelOf(target));

    public void Drag(Vector2 uiPoint) => DragTo(PixelOf(uiPoint));

    /// <summary>Lets the pointer go where it is, then runs a frame.</summary>
    public void Release()
    {
        Input.Release();
        Step();
    }

    /// <summary>A press and a release on the object, one frame each.</summary>
    public void Tap(SceneObject target)
    {
        Press(target);
        Release();
    }

    public void Tap(Vector2 uiPoint)
    {
        Press(uiPoint);
        Release();
    }

    /// <summary>A press and a release at a window pixel, one frame each.</summary>
    public void TapPixel(Vector2 windowPixel)
    {
        PressAt(windowPixel);
        Release();
    }

    private void PressAt(Vector2 windowPixel)
    {
        Input.MoveTo(windowPixel);
        Input.Press();
        Step();
    }

    private void DragTo(Vector2 windowPixel)
    {
        Input.MoveTo(windowPixel);
        Step();
    }
}

/// <summary>A stepped condition that never came true: the test fails with the condition's text.</summary>
public sealed class ConditionNotMetException(string message) : Exception(message);
