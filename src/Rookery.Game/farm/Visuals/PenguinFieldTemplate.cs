using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects;
using Rookery.Game.Effects.Board;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// The board's tile template: a <see cref="PenguinField"/> that takes presses over its cell, with its
/// pictures. Everything stands on a body at the cell's centre (which the tap wobbles): the ground,
/// the picture (seed, egg or penguin) with the exp sign beside it, and a rock's countdown.
/// </summary>
public static class PenguinFieldTemplate
{
    public const string Path = "Prefab/Main/PenguinField";

    public static readonly Vector2 CellSize = new(PenguinFarm.FieldSize, PenguinFarm.FieldSize);
    public static readonly Vector3 CellCentre = new(PenguinField.CellCentreOffset, PenguinField.CellCentreOffset, 0f);

    /// <summary>The exp sign's place from the picture's standing point: beside the seed, lower right.</summary>
    public static readonly Vector3 ExpSignAt = new(58f, -30f, -1f);

    /// <summary>Where the number sits on the sign's board.</summary>
    public static readonly Vector3 ExpNumberAt = new(0f, 17f, -1f);

    public static Template Register(TemplateRegistry templates) =>
        templates.TryGet(Path) ?? templates.Register(Path, static (world, parent) => Build(world, parent));

    private static SceneObject Build(World world, SceneObject? parent)
    {
        var o = EffectParts.Node(parent, world, "PenguinField");
        var field = o.AddComponent<PenguinField>();
        var hit = o.AddComponent<UiHitArea>();
        hit.Center = new Vector2(CellCentre.X, CellCentre.Y);
        hit.Size = CellSize;
        var pictures = o.AddComponent<SpritesController>();
        field.m_SpriteController = pictures;

        var body = EffectParts.Node(o, world, "Body", CellCentre);
        var vibration = body.AddComponent<FieldTapVibration>();
        vibration.Enabled = false;
        field.m_FieldTapVibration = vibration;

        var land = EffectParts.Node(body, world, "Land").AddComponent<LandSprite>();
        land.m_LandSprite = EffectParts.Sprite(land.SceneObject, "Ground", LandSprite.Land0AtlasName, null, CellSize, LandSprite.BaseDepth);
        var snow = EffectParts.Sprite(land.SceneObject, "Snow", BoardEffectNames.LandOverlapAtlas, null, CellSize, LandSprite.BaseDepth + 1);
        snow.Enabled = false;
        land.m_LandSpriteOverlap = snow;
        pictures.m_LansSprite = land;

        var picture = EffectParts.Node(body, world, "Penguin", new Vector3(0f, PenguinSprite.PictureY, 0f));
        var penguin = picture.AddComponent<PenguinSprite>();
        penguin.m_AnimationController = picture.AddComponent<SSAnimationController>();
        var scale = picture.AddComponent<TweenScale>();
        scale.Enabled = false;
        penguin.m_ScaleTween = scale;
        pictures.m_PenguinSprite = penguin;

        var sign = EffectParts.Node(picture, world, "ExpSign", ExpSignAt);
        var expSign = sign.AddComponent<ExpSign>();
        var signScale = sign.AddComponent<TweenScale>();
        signScale.Enabled = false;
        expSign.m_ScaleTween = signScale;
        expSign.m_BoardAnim = AnimObject(sign, "Board", BoardEffectNames.ExpSignBoardSet, Vector3.Zero);
        expSign.m_NumberAnim = AnimObject(sign, "Number", BoardEffectNames.ExpSignNumberSet, ExpNumberAt);
        pictures.m_ExpSign = expSign;

        var rough = EffectParts.Node(body, world, "RoughTurn").AddComponent<RoughTurnLabel>();
        var font = EffectParts.Font(rough.SceneObject, BoardEffectNames.RoughFont, BoardEffectNames.Digits);
        var count = EffectParts.FontLabel(rough.SceneObject, "Label", font, RoughTurnLabel.BaseDepth, new Vector3(0f, -6f, 0f));
        count.SceneObject.SetActive(false);
        rough.m_RoughTurnLabel = count;
        pictures.m_RoughTurnLabel = rough;
        return o;
    }

    /// <summary>A still player of the named set with one entry per animation, played once without follow-up.</summary>
    private static SSAnimData AnimObject(SceneObject parent, string name, string setName, Vector3 at)
    {
        var player = EffectParts.Player(parent, name, setName, at);
        var data = player.SceneObject.AddComponent<SSAnimData>();
        var set = player.Set;
        var entries = new SSAnimData.Animation[set?.AnimationCount ?? 0];
        for (int i = 0; i < entries.Length; i++)
            entries[i] = new SSAnimData.Animation(set!.Animations[i].Name, i, playTimes: 1, frameRangeOffsetEnd: set.Animations[i].LastFrame,
                transitions: []);
        data.SetUp(player, entries);
        return data;
    }
}
