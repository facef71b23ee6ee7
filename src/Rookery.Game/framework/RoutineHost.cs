using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>An object of its own that runs one routine at a time and can remove itself.</summary>
public sealed class RoutineHost : Component
{
    private RoutineHandle? m_Routine;

    /// <summary>Makes a "CoroutineObject" carrying a host.</summary>
    public static void CreateRoutine()
    {
        var world = World.Current ?? throw new InvalidOperationException("RoutineHost needs a world; make one first.");
        new SceneObject(world, "CoroutineObject").AddComponent<RoutineHost>();
    }

    public void BeginRoutine(IEnumerator routine) => m_Routine = StartRoutine(routine);

    public void EndRoutine()
    {
        m_Routine?.Stop();
        m_Routine = null;
    }

    public void Destroy() => SceneObject.Destroy();
}
