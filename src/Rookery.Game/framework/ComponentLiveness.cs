using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

public static class ComponentLiveness
{
    /// <summary>
    /// True for a component that is not destroyed and belongs to the current world: a static reference
    /// kept from an older world (an earlier test, a restarted game) counts as gone.
    /// </summary>
    public static bool IsLive(Component? component) =>
        component is { IsDestroyed: false } && ReferenceEquals(component.World, World.Current);
}
