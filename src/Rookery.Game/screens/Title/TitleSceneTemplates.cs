using Rookery.Assets.Penguins;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Farm.EggSelect;
using Vector3 = System.Numerics.Vector3;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// The templates of the title's animated cast: each chick or bird copy is one object carrying a
/// sprite-animation player of its set from the world's <see cref="ISpriteAnimationLibrary"/>, drawn
/// at its depth; the egg is the egg selection's button.
/// </summary>
public static class TitleSceneTemplates
{
    public const string Folder = "Prefab/Title/";
    public const string EggPath = Folder + "EggSelectButton";
    public const string BirdPath = Folder + "Bird";

    /// <summary>The species whose chicks hatch on the title, in the order of the four penguins.</summary>
    public static IReadOnlyList<string> ChickSpecies => PenguinKinds.TitleChicks;

    public const string BirdSet = "TitleBird";

    public static string ChickPath(string species) => Folder + "Chick_" + species;

    public static string ChickSet(string species) => "TitleChick_" + species;

    /// <summary>Every set the title plays, so a test can check the content has them all.</summary>
    public static IEnumerable<string> AllSets() => ChickSpecies.Select(ChickSet).Append(BirdSet);

    /// <summary>Registers the templates once per world; later calls find them there.</summary>
    public static void Register(TemplateRegistry templates)
    {
        if (templates.Contains(EggPath)) return;
        foreach (string species in ChickSpecies) Register(templates, ChickPath(species), ChickSet(species), TitleScene.Depth.Chicks, scale: 1f);
        // The egg selection's own button, whose egg the opening wobbles.
        templates.Register(EggPath, (world, parent) =>
            EggSelectTemplates.BuildEggButton(world, parent ?? throw new InvalidOperationException($"Template '{EggPath}' needs a parent under a panel."), Vector3.Zero).SceneObject);
        Register(templates, BirdPath, BirdSet, TitleScene.Depth.Birds, scale: TitleScene.BirdScale);
    }

    private static void Register(TemplateRegistry templates, string path, string setName, int depth, float scale) =>
        templates.Register(path, (world, parent) =>
        {
            var library = world.GetService<ISpriteAnimationLibrary>()
                ?? throw new InvalidOperationException($"Template '{path}' needs the sprite-animation library as a world service; none is installed.");
            if (!library.TryGet(setName, out var set))
                throw new KeyNotFoundException($"Template '{path}' plays sprite-animation set '{setName}', which the library does not have.");
            var o = new SceneObject(world, path[(path.LastIndexOf('/') + 1)..], parent);
            o.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            var player = o.AddComponent<SpriteAnimationPlayer>();
            player.Set = set;
            player.Depth = depth;
            return o;
        });
}
