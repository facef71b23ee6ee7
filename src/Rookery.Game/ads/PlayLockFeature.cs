using Rookery.Engine.Scene;

namespace Rookery.Game.Ads;

/// <summary>The locks on the ad-unlocked play modes.</summary>
public static class PlayLockFeature
{
    public static void Install(World world)
    {
        PlayLockTemplates.Register(world.Templates);
    }
}
