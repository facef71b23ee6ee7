using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Standins;

/// <summary>
/// STAND-IN for the walking penguin the loading display shows, until the penguin actors exist: one
/// penguin sprite that bobs and sways on the spot while its "walk" plays. It moves nowhere.
/// </summary>
public sealed class StandinWalkPenguin : Component, IHarvestPenguin
{
    public const string TemplatePath = "Standins/LoadingWalkPenguin";
    public const string AtlasName = "Common";
    public const string SpriteName = "loading_penguin";

    /// <summary>Steps per second, how high each step lifts it, and how far it leans from side to side.</summary>
    public float m_StepsPerSecond = 3.2f;
    public float m_Bob = 10f;
    public float m_SwayDegrees = 7f;

    public UiSprite? m_Body;

    private float m_Time;

    public bool IsWalking { get; private set; }

    /// <summary>The horizontal range it was given; a penguin that stays on the spot only keeps it.</summary>
    public (float Min, float Max) MoveableRange { get; private set; }

    public SeedType type => SeedType.Adeliae;
    public int level => 1;
    public HarvestPenguinMoveType HarvestPenguinMoveType => HarvestPenguinMoveType.Walk;
    public int count { get; set; }

    /// <summary>The template: a root with the penguin and its body sprite, <paramref name="width"/> UI units wide.</summary>
    public static Template RegisterTemplate(TemplateRegistry templates, float width = 96f) =>
        templates.Register(TemplatePath, (world, parent) =>
        {
            var root = new SceneObject(world, "LoadingWalkPenguin", parent);
            var penguin = root.AddComponent<StandinWalkPenguin>();
            var body = new SceneObject(world, "Body", root);
            var sprite = body.AddComponent<UiSprite>();
            if (world.Art != null && world.Art.TryGetAtlas(AtlasName, out var atlas)) sprite.Atlas = atlas;
            sprite.SpriteName = SpriteName;
            // The painted penguin is 200 × 220; keep its shape at the asked width.
            sprite.Size = new Vector2(width, width * 1.1f);
            sprite.Pivot = new Vector2(0.5f, 0f);
            sprite.Depth = 1;
            sprite.Transform.LocalPosition = new Vector3(0, -width * 0.55f, 0);
            penguin.m_Body = sprite;
            return root;
        });

    /// <summary>The loading display's walk: on the spot, since nothing moves it.</summary>
    public void LoadingWalk() => PlayAnimation("walk");

    public void PlayAnimation(string name)
    {
        IsWalking = name == "walk";
        m_Time = 0f;
        Pose(0f);
    }

    public void Appear() => PlayAnimation("walk");

    public void Move() { }

    public void SetMoveableRange(float min, float max) => MoveableRange = (min, max);

    public SceneObject GetSceneObject() => SceneObject;

    protected override void Update()
    {
        if (!IsWalking) return;
        m_Time += World.Time.DeltaTime;
        Pose(m_Time);
    }

    private void Pose(float time)
    {
        if (m_Body == null) return;
        float phase = time * m_StepsPerSecond * MathF.PI;
        var t = m_Body.Transform;
        t.LocalPosition = t.LocalPosition with { Y = -m_Body.Height * 0.5f + MathF.Abs(MathF.Sin(phase)) * m_Bob };
        t.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(phase) * m_SwayDegrees);
    }
}
