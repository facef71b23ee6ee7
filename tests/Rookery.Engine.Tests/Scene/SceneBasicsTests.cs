/*
 * Pins when lifecycle calls run: adding a component or toggling its object calls back before the
 * method returns, while Start and destruction wait for World.Step.
 */
using Rookery.Engine.Scene;

namespace Rookery.Engine.Tests.Scene;

public sealed class SceneBasicsTests
{
    [Fact]
    public void Structural_calls_act_inside_the_call_and_destroy_waits_for_the_frame_end()
    {
        var world = new World();
        var o = new SceneObject(world, "a");
        var p = o.AddComponent<LifecycleProbe>();
        Assert.Equal(["p.Awake", "p.OnEnable"], p.Log);

        o.SetActive(false);
        Assert.Equal("p.OnDisable", p.Log[^1]);
        o.SetActive(true);
        p.Log.Clear();
        world.Step(1 / 64.0);
        Assert.Equal(["p.Start", "p.Update"], p.Log);

        // The step that destroys the object still runs one more Update, before OnDisable and
        // OnDestroy.
        o.Destroy();
        Assert.False(o.IsDestroyed);
        world.Step(1 / 64.0);
        Assert.True(o.IsDestroyed);
        Assert.Equal(["p.Start", "p.Update", "p.Update", "p.OnDisable", "p.OnDestroy"], p.Log);
    }
}
