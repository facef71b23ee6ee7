using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

namespace Rookery.Game.Effects;

/// <summary>
/// Makes penguin animation templates from the sprite-animation sets of the world's
/// <see cref="ISpriteAnimationLibrary"/>: each copy is an object named after its template with the
/// player root (on the set), an <see cref="SSRootMaterialChanger"/> and an <see cref="SSAnimData"/>
/// holding one entry per animation of the set. A set is looked up when a copy is made, so templates
/// can be registered before the content is loaded.
/// </summary>
public static class PenguinAnimationTemplates
{
    /// <summary>The template of the sample rig, kept out of "Prefab/Penguin/" so the game never loads it.</summary>
    public const string SampleTemplatePath = "Prefab/Test/SamplePenguin";

    /// <summary>The set the sample template plays.</summary>
    public const string SampleSetName = "SamplePenguin";

    /// <summary>Registers a template at <paramref name="path"/> whose copies play the set named <paramref name="setName"/>.</summary>
    public static Template Register(TemplateRegistry templates, string path, string setName,
        Func<SpriteAnimationSet, SSAnimData.Animation[]>? entries = null)
    {
        string objectName = path[(path.LastIndexOf('/') + 1)..];
        return templates.Register(path, (world, parent) =>
        {
            var set = SetOf(world, setName, path);
            var o = new SceneObject(world, objectName, parent);
            var player = o.AddComponent<SpriteAnimationPlayer>();
            player.Set = set;
            var changer = o.AddComponent<SSRootMaterialChanger>();
            changer.m_SSRoot = player;
            var data = o.AddComponent<SSAnimData>();
            data.SetUp(player, (entries ?? DefaultEntries)(set));
            return o;
        });
    }

    /// <summary>Registers "Prefab/Penguin/" + name for every tile template name whose set the library has; returns how many.</summary>
    public static int RegisterPenguins(World world)
    {
        var library = world.GetService<ISpriteAnimationLibrary>();
        if (library == null) return 0;
        int count = 0;
        foreach (var name in PenguinTemplateNames.All())
        {
            if (!library.TryGet(name, out _) || world.Templates.Contains(PenguinAnimationManager.TemplateFolder + name)) continue;
            Register(world.Templates, PenguinAnimationManager.TemplateFolder + name, name);
            count++;
        }
        return count;
    }

    /// <summary>Registers the sample rig's template (when the library has its set).</summary>
    public static Template RegisterSample(TemplateRegistry templates) => Register(templates, SampleTemplatePath, SampleSetName);

    /// <summary>
    /// One entry per animation of the set, named after it: played once over the whole animation from
    /// "_start" (so the picture book's still picture, offsets 0 and 0, holds frame 0), at speed 1, and
    /// followed by "wait" (by "NoneAnim" when the set has no "wait").
    /// </summary>
    public static SSAnimData.Animation[] DefaultEntries(SpriteAnimationSet set)
    {
        string next = set.IndexOf("wait") >= 0 ? "wait" : SSAnimData.NoneAnim;
        var entries = new SSAnimData.Animation[set.AnimationCount];
        for (int i = 0; i < entries.Length; i++)
        {
            var a = set.Animations[i];
            entries[i] = new SSAnimData.Animation(a.Name, i, playTimes: 1, frameInitial: 0, rateSpeedTimeProgress: 1f, kindStylePlay: 0,
                labelRangeStart: SpriteAnimation.StartLabel, frameRangeOffsetStart: 0,
                labelRangeEnd: SpriteAnimation.StartLabel, frameRangeOffsetEnd: a.LastFrame,
                transitions: [new SSAnimData.Transition(next, 100)]);
        }
        return entries;
    }

    private static SpriteAnimationSet SetOf(World world, string setName, string path)
    {
        var library = world.GetService<ISpriteAnimationLibrary>()
            ?? throw new InvalidOperationException($"Template '{path}' needs the sprite-animation library as a world service; none is installed.");
        return library.TryGet(setName, out var set) ? set
            : throw new KeyNotFoundException($"Template '{path}' plays sprite-animation set '{setName}', which the library does not have.");
    }
}
