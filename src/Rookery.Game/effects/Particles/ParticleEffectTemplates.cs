using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// The particle effect templates and every value they are built with: the result screen's ring
/// firework and its core (made at scale 0, so its ring starts at the centre), the paper storm over a
/// tile that reaches level 10, and the title's falling snow. Lengths are UI units, speeds units per second.
/// </summary>
public static class ParticleEffectTemplates
{
    public const string FireworkPath = "Prefab/Effect/FireworkEffect";
    public const string FireworkCorePath = "Prefab/Effect/FireworkEffectCore";
    public const string PaperStormPath = "Prefab/Effect/PaperStormEffect";
    public const string SnowPath = "Prefab/Effect/SnowEffect";

    /// <summary>Festive pastels for the ring: each burst takes one and a paler neighbour of it.</summary>
    public static readonly Color[] FireworkColours =
    [
        Color.FromBytes(0xFF, 0x8F, 0xB1), Color.FromBytes(0xFF, 0xC8, 0x5C), Color.FromBytes(0x7F, 0xD8, 0xFF),
        Color.FromBytes(0x8E, 0xE6, 0xB0), Color.FromBytes(0xC4, 0xA6, 0xFF), Color.FromBytes(0xFF, 0xA8, 0x7A),
    ];

    /// <summary>The core's two colours: warm white and pale gold.</summary>
    public static readonly Color[] CoreColours = [Color.FromBytes(0xFF, 0xFB, 0xEE), Color.FromBytes(0xFF, 0xE6, 0x99)];

    /// <summary>The paper pieces carry their own pastels; these near-whites only vary their brightness.</summary>
    public static readonly Color[] PaperTints = [Color.White, new(1f, 0.96f, 0.93f), new(0.93f, 0.96f, 1f)];

    /// <summary>Where a storm starts in the board's space: over the middle, above the top row.</summary>
    public static readonly Vector3 PaperStormPosition = new(-8f, 1000f, 0f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(FireworkPath, (world, parent) => BuildFirework(world, parent));
        templates.Register(FireworkCorePath, (world, parent) => BuildFireworkCore(world, parent));
        templates.Register(PaperStormPath, (world, parent) => BuildPaperStorm(world, parent));
        templates.Register(SnowPath, (world, parent) => BuildSnow(world, parent));
    }

    // ---- fireworks ----------------------------------------------------------------------------------

    public static SceneObject BuildFirework(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, "FireworkEffect", parent);
        var ps = root.AddComponent<ParticleSystem>();
        FireworkSystem(world, ps, ParticleEffectArt.Spark, size: 44f, max: 128);
        ps.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.9f), new Keyframe(1f, 0.45f));

        var effect = root.AddComponent<FireworkEffects>();
        effect.psm = Manager(root, ps, FireworkColours);
        effect.info = new PSMA_CircleLight.ActionInfo
        {
            diameter = 84f,
            release = 72,
            lifetime = 0.55f,
            lifetimeRag = 0.12f,
            speed = 800f,
            speedRag = 190f,
            gravity = 0.8f,
            distStartDuration = 0.05f,
            distDuration = 0.12f,
            distFactor = 0.82f,
            outFire = true,
        };
        root.SetActive(false);
        return root;
    }

    public static SceneObject BuildFireworkCore(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, "FireworkEffectCore", parent);
        var ps = root.AddComponent<ParticleSystem>();
        FireworkSystem(world, ps, ParticleEffectArt.Star, size: 34f, max: 48);
        ps.StartAngularVelocity = new ParticleRange(-240f, 240f);
        ps.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0.5f));

        // A soft flash at the heart of the burst, played with the ring as a child system.
        var flashObject = new SceneObject(world, "Flash", root);
        var flash = flashObject.AddComponent<ParticleSystem>();
        flash.Atlas = ParticleEffectArt.Find(world);
        flash.SpriteName = ParticleEffectArt.GlowDot;
        flash.Scaling = ParticleScaling.ShapeOnly;
        flash.Looping = false;
        flash.Duration = 0.1f;
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.35f;
        flash.StartSize = 190f;
        flash.StartColor = new Color(1f, 0.97f, 0.85f, 0.9f);
        flash.Bursts = [new ParticleBurst(0f, 1)];
        flash.MaxParticles = 2;
        flash.ColorOverLifetime = new ColorGradient([], [new(0f, 1f), new(1f, 0f)]);
        flash.SizeOverLifetime = AnimationCurve.Linear(0f, 0.55f, 1f, 1.3f);

        var effect = root.AddComponent<FireworkEffects>();
        effect.psm = Manager(root, ps, CoreColours);
        effect.info = new PSMA_CircleLight.ActionInfo
        {
            release = 14,
            lifetime = 0.7f,
            lifetimeRag = 0.15f,
            speed = 420f,
            speedRag = 140f,
            gravity = 0.5f,
            distStartDuration = 0.04f,
            distDuration = 0.14f,
            distFactor = 0.86f,
            outFire = false,
        };
        root.SetActive(false);
        return root;
    }

    private static void FireworkSystem(World world, ParticleSystem ps, string sprite, float size, int max)
    {
        ps.Atlas = ParticleEffectArt.Find(world);
        ps.SpriteName = sprite;
        // Positions come as offsets from the burst's centre; the copy's scale sizes the burst, not the sparks.
        ps.Scaling = ParticleScaling.ShapeOnly;
        ps.MaxParticles = max;
        ps.StartSize = size;
        ps.ColorOverLifetime = new ColorGradient([], [new(0f, 1f), new(0.55f, 1f), new(1f, 0f)]);
    }

    private static ParticleSystemManager Manager(SceneObject root, ParticleSystem ps, Color[] colours)
    {
        var psm = root.AddComponent<ParticleSystemManager>();
        psm._ps = ps;
        psm.colorInfo = new ParticleSystemManager.ColorUpdateInfo
        {
            type = ParticleSystemManager.ColorUpdateInfo.AnimationType.List,
            list = colours,
        };
        return psm;
    }

    // ---- paper storm ----------------------------------------------------------------------------------

    public static SceneObject BuildPaperStorm(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, "PaperStormEffect", parent);
        root.Transform.LocalPosition = PaperStormPosition;
        var sheets = PaperLink(world, root, ParticleEffectArt.Paper("rect", "square"), size: 42f, new PSMA_PaperStorm.ActionInfo
        {
            release = 90,
            box = new Vector3(560f, 60f, 0f),
            speed = new Vector2(160f, 460f),
            velocityX = new Vector2(-22f, 22f),
            rotation3DMin = new Vector3(-60f, -60f, -60f),
            rotation3DMax = new Vector3(60f, 60f, 60f),
            rotationFactor = 0.11f,
            shakings = [Sway(0.04f, 0f), Sway(0.045f, 0.33f), Sway(0.035f, 0.66f)],
            lifetime = 2.6f,
            fade = Fade(),
            gravity = 0.12f,
        });
        var stripsObject = new SceneObject(world, "Strips", root);
        var strips = PaperLink(world, stripsObject, ParticleEffectArt.Paper("strip"), size: 50f, new PSMA_PaperStorm.ActionInfo
        {
            release = 50,
            box = new Vector3(540f, 80f, 0f),
            speed = new Vector2(220f, 520f),
            velocityX = new Vector2(-28f, 28f),
            rotation3DMin = new Vector3(-70f, -40f, -80f),
            rotation3DMax = new Vector3(70f, 40f, 80f),
            rotationFactor = 0.15f,
            shakings = [Sway(0.05f, 0.15f), Sway(0.04f, 0.5f)],
            lifetime = 2.4f,
            fade = Fade(),
            gravity = 0.1f,
        });
        sheets.subEffects = strips;
        root.SetActive(false);
        return root;
    }

    private static PaperStormEffects PaperLink(World world, SceneObject owner, string[] sprites, float size, PSMA_PaperStorm.ActionInfo info)
    {
        var ps = owner.AddComponent<ParticleSystem>();
        ps.Atlas = ParticleEffectArt.Find(world);
        ps.SpriteNames = sprites;
        ps.MaxParticles = info.release;
        ps.StartSize = size;
        var link = owner.AddComponent<PaperStormEffects>();
        link.psm = Manager(owner, ps, PaperTints);
        // Only this link's own system: a link never waits on the ones below it.
        link.psm.children = [ps];
        link.info = info;
        return link;
    }

    /// <summary>A smooth sway about 0.5 of the given depth, its phase shifted by a share of its period.</summary>
    private static AnimationCurve Sway(float depth, float phase)
    {
        var keys = new Keyframe[9];
        for (int i = 0; i < keys.Length; i++)
        {
            float t = i / 8f;
            float a = (t * 2.5f + phase) * MathF.Tau;
            float slope = depth * 2.5f * MathF.Tau * MathF.Cos(a);
            keys[i] = new Keyframe(t, 0.5f + depth * MathF.Sin(a), slope, slope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>Fully seen for most of the storm, fading over its last third.</summary>
    private static AnimationCurve Fade() => new(new Keyframe(0f, 1f), new Keyframe(0.65f, 1f), new Keyframe(1f, 0f));

    // ---- snow ----------------------------------------------------------------------------------

    /// <summary>Flakes drifting down over the whole screen from above its top edge; play it to start.</summary>
    public static SceneObject BuildSnow(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, "SnowEffect", parent);
        root.Transform.LocalPosition = new Vector3(0f, 1020f, 0f);
        Flakes(world, root, "Flakes", ParticleEffectArt.Snowflake, rate: 7f, size: new ParticleRange(26f, 46f), speed: new ParticleRange(70f, 130f), alpha: 0.95f);
        Flakes(world, root, "Dots", ParticleEffectArt.SnowDot, rate: 14f, size: new ParticleRange(10f, 20f), speed: new ParticleRange(50f, 100f), alpha: 0.8f);
        return root;
    }

    private static void Flakes(World world, SceneObject root, string name, string sprite, float rate, ParticleRange size, ParticleRange speed, float alpha)
    {
        var o = new SceneObject(world, name, root);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Atlas = ParticleEffectArt.Find(world);
        ps.SpriteName = sprite;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape = ParticleShape.Box;
        ps.ShapeBox = new Vector3(760f, 20f, 0f);
        ps.Direction = -Vector3.UnitY;
        ps.DirectionSpread = 40f;
        ps.EmissionRate = rate;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartLifetime = 30f;
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.StartAngularVelocity = new ParticleRange(-40f, 40f);
        ps.StartColor = Color.White with { A = alpha };
        ps.MaxParticles = 400;
        ps.ColorOverLifetime = new ColorGradient([], [new(0f, 0f), new(0.03f, 1f), new(0.9f, 1f), new(1f, 0f)]);
    }
}
