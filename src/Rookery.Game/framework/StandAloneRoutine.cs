using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>
/// Runs routines on a persistent host of its own ("StandAloneCoroutine"), for code without a component
/// or that must outlive one: none of these routines stops when a scene changes.
/// Each start returns the handle that can stop it.
/// </summary>
public static class StandAloneRoutine
{
    private const string HostName = "StandAloneCoroutine";
    private static readonly WorldLocal<PenguinHost?> s_host = new();

    private static PenguinHost? m_Host
    {
        get => s_host.Value;
        set => s_host.Value = value;
    }

    private static PenguinHost Host
    {
        get
        {
            if (ComponentLiveness.IsLive(m_Host)) return m_Host!;
            var world = World.Current ?? throw new InvalidOperationException("StandAloneRoutine needs a world; make one first.");
            var o = new SceneObject(world, HostName);
            m_Host = o.AddComponent<PenguinHost>();
            o.DontDestroyOnLoad();
            return m_Host;
        }
    }

    public static RoutineHandle StartRoutine(IEnumerator routine) => Host.StartRoutine(routine);

    /// <summary>Runs the action at the end of the current frame.</summary>
    public static RoutineHandle StartRoutineWaitForEndOfFrame(Action action) =>
        Host.StartRoutine(WaitThen(Wait.EndOfFrame, action));

    /// <summary>Runs the action after that many seconds of game time; never inside this call, even for 0.</summary>
    public static RoutineHandle StartRoutineWaitForSeconds(float waitSeconds, Action action) =>
        Host.StartRoutine(WaitThen(Wait.Seconds(waitSeconds), action));

    public static RoutineHandle StartRoutineWaitUntil(Func<bool> condition, Action action) =>
        Host.StartRoutine(WaitThen(Wait.Until(condition), action));

    public static RoutineHandle StartRoutineWaitWhile(Func<bool> condition, Action action) =>
        Host.StartRoutine(WaitThen(Wait.While(condition), action));

    public static RoutineHandle StartRoutineWaitForCustom(CustomWait wait, Action action) =>
        Host.StartRoutine(WaitThen(wait, action));

    /// <summary>Runs the action now and then once every frame, until the handle stops it.</summary>
    public static RoutineHandle StartRoutineUpdate(Action action) => Host.StartRoutine(EveryFrame(action));

    private static IEnumerator WaitThen(object wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator EveryFrame(Action action)
    {
        while (true)
        {
            action();
            yield return null;
        }
    }
}
