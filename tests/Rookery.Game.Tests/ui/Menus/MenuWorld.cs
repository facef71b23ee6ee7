/*
 * Builds popup worlds for the menu tests by handing PopupWorld a callback that registers the extra
 * templates, and gives the tests a short way to the save.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Ads;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Menus;

namespace Rookery.Game.Tests.Ui.Menus;

/// <summary>A popup world with every menu, balloon, egg and play-lock template and the scene switcher's.</summary>
internal static class MenuWorld
{
    public static PopupWorld Create(ConfigData? storedConfig = null) => new(w => RegisterAll(w));

    public static void RegisterAll(World world)
    {
        GameSceneManager.RegisterTemplate(world.Templates);
        MenuTemplates.Register(world.Templates);
        BalloonTemplates.Register(world.Templates);
        EggSelectTemplates.Register(world.Templates);
        PlayLockTemplates.Register(world.Templates);
    }

    /// <summary>
    /// Read afresh on each access, so it follows the current instance. Create a world first: the
    /// operator does not check for null.
    /// </summary>
    public static SaveDataManager Save => SaveDataManager.Instance!;
}
