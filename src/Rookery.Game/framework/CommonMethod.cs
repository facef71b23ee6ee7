using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

namespace CommonLib;

/// <summary>Routines that callers start on a component of their own; they die with it.</summary>
public static class CommonMethod
{
    private static readonly WorldLocal<Func<bool>?> s_isFadingHook = new();

    /// <summary>Whether the screen fader is fading; set at start-up, kept by the world (none: never fading).</summary>
    public static Func<bool>? IsFadingHook
    {
        get => s_isFadingHook.Value;
        set => s_isFadingHook.Value = value;
    }

    /// <summary>Waits that many seconds of game time, then runs the action.</summary>
    public static IEnumerator WaitAfterExec(float _wait, Action _act)
    {
        yield return Wait.Seconds(_wait);
        _act();
    }

    /// <summary>
    /// Runs the action at the first end of frame after a test that finds the fader idle. Each test is
    /// followed by one end-of-frame wait, so the action never runs inside the start call.
    /// </summary>
    public static IEnumerator FadeAfterExec(Action _act)
    {
        var endOfFrame = Wait.EndOfFrame;
        bool fading;
        do
        {
            fading = IsFadingHook?.Invoke() ?? false;
            yield return endOfFrame;
        }
        while (fading);
        _act();
    }

    /// <summary>Looks up a template by path and hands it (or none) to the action at the end of the frame.</summary>
    public static IEnumerator ResLoadAsync(string _path, Action<Template?> _act)
    {
        var world = World.Current ?? throw new InvalidOperationException("ResLoadAsync needs a world; make one first.");
        yield return Wait.EndOfFrame;
        _act(world.Templates.TryGet(_path));
    }
}
