using Rookery.Engine.Scene;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>The egg selection popup and its buttons.</summary>
public static class EggSelectFeature
{
    public static void Install(World world)
    {
        EggSelectTemplates.Register(world.Templates);
    }
}
