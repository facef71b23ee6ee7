namespace Rookery.Game.Framework;

internal static class MemoryRelease
{
    /// <summary>
    /// After a scene change or on the long timer: ask for a full collection, but let the runtime skip
    /// it when it would not pay, and never block the frame for it. Assets are not cached by name, so
    /// there is nothing else to let go of.
    /// </summary>
    public static void Run() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
}
