using Rookery.Engine.Scene;
#if ROOKERY_SCHEDULED_GC
using System.Collections;
#endif

namespace Rookery.Game.Framework;

/// <summary>A long-period memory release, only in builds that define ROOKERY_SCHEDULED_GC; nothing starts it.</summary>
public sealed class GCHelper : Component
{
#if ROOKERY_SCHEDULED_GC
    private const float CollectInterval = 300f;

    public void StartScheduledGCCollect() => StartRoutine(GCCollect());

    private IEnumerator GCCollect()
    {
        float timer = 0f;
        while (true)
        {
            timer += World.Time.DeltaTime;
            if (timer > CollectInterval)
            {
                timer = 0f;
                MemoryRelease.Run();
            }
            yield return null;
        }
    }
#endif
}
