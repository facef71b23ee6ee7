using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Screens.Result;

namespace Rookery.Game.Farm;

// The result screen over the farm; its title button is the way home.
public static partial class MainScene
{
    /// <summary>How far the item buttons and the guide drop, out of the result's way, while it is up.</summary>
    public static readonly Vector3 ResultShelterDrop = new(0, -720, 0);

    private static void BuildResult(SceneObject root, World world, PenguinFarmMain game)
    {
        var shelter = new List<(SceneObject, Vector3)>();
        foreach (var part in new Component?[] { game.m_BreakButton, game.m_ShuffleButton, game.m_ShuffleOkButton, game.m_AntracticaManBaloon })
            if (part != null) shelter.Add((part.SceneObject, ResultShelterDrop));
        var result = ResultScreenBuilder.Build(world, root, game, game.m_MenuButton, shelter, ResultPanelDepth);
        result.titleButton.AddComponent<HomeButton>().m_Confirm = false;
    }
}
