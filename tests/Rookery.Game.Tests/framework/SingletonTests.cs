/*
 * Checks how Singleton finds, creates, replaces and forgets its instance, using ProbeManager as
 * the subject. Reading Instance returns a component already in the current world or else makes a
 * persistent object for one, while ExistingInstance only looks. The instance is shared static
 * state tied to the current World, so each test builds its own world first. Destruction completes
 * during a step, which is why tests step before checking it.
 */
using CommonLib;
using Rookery.Engine.Scene;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Framework;

internal sealed class ProbeManager : Singleton<ProbeManager>
{
    /// <summary>
    /// Counts runs of the creation hook, so a test can tell one initialisation from none or
    /// several.
    /// </summary>
    public int Created;

    protected override void OnCreate()
    {
        base.OnCreate();
        Created++;
    }
}

public sealed class SingletonTests
{
    [Fact]
    public void Instance_with_none_loaded_makes_one_persistent_object_named_after_the_class()
    {
        var sw = new SceneWorld().Booted();
        var first = ProbeManager.Instance;

        Assert.Equal(typeof(ProbeManager).FullName, first.SceneObject.Name);
        Assert.Single(first.SceneObject.Components);
        Assert.True(first.SceneObject.Scene.IsPersistent);
        Assert.Equal(1, first.Created); // its creation hook ran inside the call

        // Leaving Boot for Common would take an ordinary Boot object along; the same instance must
        // still be there and active afterwards.
        sw.Manager.SceneChange(SceneIndex.Boot, SceneIndex.Common, 0f);
        sw.Step(2);
        Assert.Same(first, ProbeManager.Instance);
        Assert.True(first.IsActiveAndEnabled);
        Assert.Single(sw.World.FindObjectsOfType<ProbeManager>());
    }

    [Fact]
    public void Instance_finds_one_placed_in_a_scene_without_making_it_persistent()
    {
        var sw = new SceneWorld();
        var placed = new SceneObject(sw.World, "Placed").AddComponent<ProbeManager>();
        Assert.Same(placed, ProbeManager.Instance);
        Assert.False(placed.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void A_second_instance_destroys_its_own_object_at_the_end_of_the_frame()
    {
        var world = new World();
        var first = new SceneObject(world, "First").AddComponent<ProbeManager>();
        var secondObject = new SceneObject(world, "Second");
        var second = secondObject.AddComponent<ProbeManager>();

        // The duplicate outlives its own creation and goes only when the frame is stepped, so code
        // running in between can still meet it.
        Assert.False(secondObject.IsDestroyed);
        world.Step(1 / 64.0);
        Assert.True(secondObject.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, ProbeManager.Instance);
    }

    [Fact]
    public void A_gone_instance_is_replaced_and_a_new_world_starts_with_none()
    {
        var world = new World();
        var first = ProbeManager.Instance;
        first.SceneObject.Destroy();
        world.Step(1 / 64.0);
        var second = ProbeManager.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);

        var next = new World();
        // Must be read before Instance, which would create an object in the new world and hide a
        // leftover from the old one.
        Assert.Null(ProbeManager.ExistingInstance);
        Assert.Same(next, ProbeManager.Instance.World);
    }
}
