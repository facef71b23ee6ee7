using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Actors;

/// <summary>
/// The harvested penguins' templates: one per species and rank at "Prefab/HarvestPenguin/Adeliae_01"
/// … "Gentoo_08", each a walker, swimmer or flier as <see cref="HarvestPenguinMoveTable"/> says, and
/// the loading display's walker. A copy is the actor on its root, standing at its feet, with the
/// rig of the same name (from the world's <see cref="ISpriteAnimationLibrary"/>) on a child, which
/// the actor mirrors when it turns. Walkers carry a tap area. The rig is looked up when a copy is
/// made; a world without the library gets penguins that move but show nothing.
/// </summary>
public static class HarvestPenguinTemplates
{
    public const string LoadingPenguinPath = "Prefab/UI/LoadingPenguin";

    /// <summary>The rig the loading display's penguin walks with.</summary>
    public const SeedType LoadingPenguinType = SeedType.Adeliae;
    public const int LoadingPenguinLevel = 1;

    /// <summary>Rig height of the loading penguin, so it stands centred beside the text.</summary>
    public const float LoadingPenguinHeight = 98f;

    /// <summary>Size of a harvested penguin on the main screen against its rig (the rigs are drawn for the board's tiles).</summary>
    public const float TemplateScale = 0.72f;

    public const string RigObjectName = "SSRoot";

    private static readonly WorldLocal<bool> s_noLibraryWarned = new();

    private static bool s_WarnedNoLibrary
    {
        get => s_noLibraryWarned.Value;
        set => s_noLibraryWarned.Value = value;
    }

    /// <summary>Walking speed in units a second: larger ranks stride a little faster.</summary>
    public static float WalkSpeedOf(int level) => 48f + 4f * (level - 1);

    public const float SwimSpeed = 120f;

    /// <summary>Flying speed: a crossing of one and a half screens takes seven to eight seconds.</summary>
    public static float FlySpeedOf(int level) => 210f + 10f * (level - 1);

    /// <summary>The tap area of a walker, in rig units above its feet.</summary>
    public static Vector2 TapSizeOf(int level) => new(110f + 8f * (level - 1), 120f + 11f * (level - 1));

    /// <summary>The template's path of a species and harvest level.</summary>
    public static string PathOf(SeedType type, int level) =>
        HarvestPenguinManager.TemplateFolder + HarvestPenguinManager.TemplateNameFormat.FormatParams(type, level);

    /// <summary>Registers the 48 templates (those not registered yet).</summary>
    public static void Register(World world)
    {
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            string path = PathOf(type, level);
            if (world.Templates.Contains(path)) continue;
            var moveType = HarvestPenguinMoveTable.MoveTypeOf(type, level);
            world.Templates.Register(path, (w, parent) => BuildHarvested(w, parent, type, level, moveType));
        }
    }

    /// <summary>Registers the loading display's walking penguin.</summary>
    public static Template RegisterLoadingPenguin(TemplateRegistry templates) =>
        templates.Register(LoadingPenguinPath, (world, parent) =>
        {
            var root = new SceneObject(world, "LoadingPenguin", parent);
            var walker = root.AddComponent<WalkPenguin>();
            Configure(walker, LoadingPenguinType, LoadingPenguinLevel, WalkSpeedOf(LoadingPenguinLevel));
            var rig = AddRig(world, root, RigName(LoadingPenguinType, LoadingPenguinLevel));
            walker.m_SSRoot = rig;
            // Centred on its holder, and walking towards the text on its right.
            rig.Transform.LocalPosition = new Vector3(0f, -LoadingPenguinHeight / 2f, 0f);
            rig.Depth = 1;
            root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            return root;
        });

    private static SceneObject BuildHarvested(World world, SceneObject? parent, SeedType type, int level, HarvestPenguinMoveType moveType)
    {
        string name = RigName(type, level);
        var root = new SceneObject(world, name, parent);
        root.Transform.LocalScale = new Vector3(TemplateScale, TemplateScale, 1f);
        HarvestPenguinActor actor = moveType switch
        {
            HarvestPenguinMoveType.Fly => Configure(root.AddComponent<FlyPenguin>(), type, level, FlySpeedOf(level)),
            HarvestPenguinMoveType.Swim => Configure(root.AddComponent<SwimPenguin>(), type, level, SwimSpeed),
            _ => Configure(root.AddComponent<WalkPenguin>(), type, level, WalkSpeedOf(level)),
        };
        actor.m_SSRoot = AddRig(world, root, name);
        if (moveType == HarvestPenguinMoveType.Walk)
        {
            var size = TapSizeOf(level);
            var tap = root.AddComponent<UiHitArea>();
            // Walkers wander in front of the menu penguin and the item buttons: those keep their taps.
            tap.GivesWay = true;
            tap.Size = size;
            tap.Center = new Vector2(0f, size.Y / 2f);
        }
        return root;
    }

    private static T Configure<T>(T actor, SeedType type, int level, float speed) where T : HarvestPenguinActor
    {
        actor.m_Type = type;
        actor.m_Level = level;
        actor.m_MoveSpeed = speed;
        return actor;
    }

    /// <summary>The rig's object: the player root, its material changer and the roster's switch of it.</summary>
    private static SpriteAnimationPlayer AddRig(World world, SceneObject root, string setName)
    {
        var o = new SceneObject(world, RigObjectName, root);
        var player = o.AddComponent<SpriteAnimationPlayer>();
        var set = FindSet(world, setName);
        if (set != null)
        {
            player.Set = set;
            // Plays that keep the count loop: the template's root repeats until told otherwise.
            player.Play(0, 0, 0, 1f, PlayStyle.Normal);
            player.Stop();
        }
        var changer = o.AddComponent<SSRootMaterialChanger>();
        changer.m_SSRoot = player;
        o.AddComponent<PenguinMaskSwitch>().Changer = changer;
        return player;
    }

    private static SpriteAnimationSet? FindSet(World world, string setName)
    {
        var library = world.GetService<ISpriteAnimationLibrary>();
        if (library != null && library.TryGet(setName, out var set)) return set;
        if (!s_WarnedNoLibrary)
        {
            s_WarnedNoLibrary = true;
            Log.Warning(library == null
                ? "There is no sprite-animation library in this world: harvested penguins move but are not drawn."
                : $"The sprite-animation library has no rig '{setName}': that harvested penguin is not drawn.");
        }
        return null;
    }

    private static string RigName(SeedType type, int level) => HarvestPenguinManager.TemplateNameFormat.FormatParams(type, level);
}
