/*
 * Lets a test run code inside a frame's Update and sample a condition later in that same frame.
 */
using Rookery.Engine.Scene;

namespace Rookery.Game.Tests.Framework;

/// <summary>Runs queued actions inside a frame's Update, and notes what a check sees at LateUpdate.</summary>
internal sealed class FrameHook : Component
{
    private readonly Queue<Action> _inUpdate = new();

    public Func<bool>? LateCheck { get; set; }
    public List<bool> LateSeen { get; } = new();

    public static FrameHook Make(World world)
    {
        var o = new SceneObject(world, "FrameHook");
        o.DontDestroyOnLoad();
        return o.AddComponent<FrameHook>();
    }

    public void NextUpdate(Action action) => _inUpdate.Enqueue(action);

    /// <summary>
    /// The count is read again after each action, so an action queued by another one still runs in
    /// this frame.
    /// </summary>
    protected override void Update()
    {
        while (_inUpdate.Count > 0) _inUpdate.Dequeue()();
    }

    protected override void LateUpdate()
    {
        if (LateCheck != null) LateSeen.Add(LateCheck());
    }
}
