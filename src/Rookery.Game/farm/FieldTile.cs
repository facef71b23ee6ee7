using System.Numerics;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Framework;

namespace Rookery.Game.Farm;

/// <summary>
/// The rules of one board tile: species, level and experience, cell and previous cell, movement
/// state, rock countdown, search mark, and its moves. <see cref="PenguinField"/> carries it in the
/// scene; the board's searches and rules work on these directly, so they run without a window.
/// </summary>
public sealed class FieldTile
{
    private readonly FarmServices _services;
    private FieldMotionState _motion;

    public FieldTile(FarmServices services, ITilePictures pictures, IFieldBody body)
    {
        _services = services;
        m_SpriteController = pictures;
        this.body = body;
        _motion.fallSpeed = PenguinField.FieldFallSpeed;
    }

    public IFieldBody body { get; }
    public FieldIndex m_Index { get; private set; }
    public FieldIndex m_PrevIndex { get; private set; }
    public float m_Scale { get; private set; } = 1f;

    /// <summary>The board sets <see cref="PenguinField.FieldState.Fall"/> on tiles it sinks.</summary>
    public PenguinField.FieldState m_FielsState { get; set; }

    public SeedType m_SeedType { get; private set; }
    public int m_Level { get; private set; }
    public int m_PrevLevel { get; private set; }
    public int m_Exp { get; private set; } = PenguinField.BaseFieldExp;

    /// <summary>Collects left before a rock recovers; −1 when the tile is no rock.</summary>
    public int m_RoughTurn { get; private set; } = -1;

    public ITilePictures m_SpriteController { get; }
    public LevelUpAnimation? m_LevelUpAnimation { get; private set; }
    public Action<FieldTile>? OnClickCallBack { get; set; }
    public PenguinField.CheckType checkType { get; private set; }
    public PenguinField.Color ChickenColor { get; private set; } = PenguinField.Color.White;
    public PenguinField.FieldConnect connect { get; private set; }

    public Vector3 localPosition => _motion.position;
    public Vector3 m_MoveToPosition => _motion.moveTo;
    public float m_FallSpeed => _motion.fallSpeed;
    public int m_BoundCount => _motion.boundCount;
    public float m_MoveTime => _motion.moveTime;
    public int fallDelay => _motion.fallDelay;

    /// <summary>Kept by the pictures: this tile's group would make an egg.</summary>
    public bool isEggReach
    {
        get => m_SpriteController.isEggReach;
        set => m_SpriteController.isEggReach = value;
    }

    public bool isCheck => checkType != PenguinField.CheckType.None;
    public bool canCollect => checkType == PenguinField.CheckType.Collect;
    public bool canHarvest => checkType == PenguinField.CheckType.Harvest;

    /// <summary>Taken by a merge, a break, a recovered rock or a harvest: the refill replaces it.</summary>
    public bool isRemoved => (m_FielsState & (PenguinField.FieldState.Collect | PenguinField.FieldState.Harvest)) != 0;

    /// <summary>The local position of cell <paramref name="index"/> on a board of scale <paramref name="scale"/> (5 / width).</summary>
    public static Vector3 CalcPosition(FieldIndex index, float scale) => new(
        index.x * PenguinFarm.FieldSize * scale + PenguinFarm.FieldBaseX,
        index.y * PenguinFarm.FieldSize * scale + PenguinFarm.FieldBaseY,
        0f);

    public Vector3 CalcPositionFromIndex() => CalcPosition(m_Index, m_Scale);

    public void SetScale(float s)
    {
        m_Scale = s;
        body.SetLocalScale(new Vector3(s, s, 1f));
    }

    /// <summary>A new tile of a new board, parked off the board as removed so the first refill fills it.</summary>
    public void Init(int x, int y, int delay, SeedType type, Action<FieldTile>? onClick)
    {
        m_Level = 1;
        m_PrevLevel = 1;
        m_Index = new FieldIndex(x, y);
        SetIndex(x, y);
        m_SeedType = PenguinCommon.CheckSeedType(type, nameof(type));
        OnClickCallBack = onClick;
        checkType = PenguinField.CheckType.None;
        SetPosition(PenguinField.FieldWaitingPlace);
        m_FielsState = PenguinField.FieldState.Collect;
        isEggReach = false;
        _motion.fallDelay = delay;
        m_SpriteController.FirstAppear(Vector3.Zero, 0f);
        body.ResetVibration();
    }

    /// <summary>The previous cell becomes the current one's, and the tile aims at its new cell.</summary>
    public void SetIndex(int x, int y)
    {
        m_PrevIndex = m_Index;
        m_Index = new FieldIndex(x, y);
        _motion.moveTo = CalcPositionFromIndex();
        body.OnIndexChanged(m_Index);
    }

    /// <summary>Refilled at cell (x, y) above the board with a species and a starting experience.</summary>
    public void Supply(int x, int y, SeedType type, int exp)
    {
        PenguinCommon.CheckSeedType(type, nameof(type));
        int level = PenguinCommon.CalcLevelFromExp(exp, PenguinField.BorderLevel).level;
        SetPosition(CalcPosition(new FieldIndex(x, y), m_Scale));
        m_Exp = exp;
        m_Level = level;
        m_SeedType = type;
        m_PrevLevel = level;
        ChickenColor = EnumCommon.GetRandom<PenguinField.Color>();
        m_SpriteController.Supply(type, level, ChickenColor);
        if (level < PenguinField.BorderLevel) m_SpriteController.SetExp(type, exp);
        m_FielsState = PenguinField.FieldState.Supply;
    }

    /// <summary>The merge result on the tapped tile, with its level-up sequence.</summary>
    public void SetExp(int exp, int maxLevel, int score)
    {
        m_PrevLevel = maxLevel;
        var result = PenguinCommon.CalcLevelFromExp(exp, maxLevel);
        m_Exp = Math.Min(result.exp, PenguinField.MaxFieldExp);
        m_SpriteController.SetExp(m_SeedType, m_Exp);
        m_Level = result.level;
        if (m_Level == PenguinField.BorderLevel) _services.recorder.HarvestPenguin(m_SeedType, 0);
        var stage = body.CreateLevelUpStage(_motion.position, new Vector3(m_Scale, m_Scale, 1f));
        m_LevelUpAnimation = new LevelUpAnimation(m_PrevLevel, m_Level, m_SeedType, m_Exp, ChickenColor, score, stage, m_SpriteController);
    }

    /// <summary>One frame of the level-up sequence; true when there is none or it has ended.</summary>
    public bool LevelUp() => m_LevelUpAnimation == null || m_LevelUpAnimation.PlayAnimation();

    /// <summary>Taken into a merge aimed at <paramref name="target"/>, the tapped cell.</summary>
    public void CollectMapping(FieldIndex target)
    {
        bool tapped = target == m_Index;
        if (!tapped) m_FielsState = PenguinField.FieldState.Collect;
        m_SpriteController.Collect(!tapped);
        _motion.moveTo = CalcPosition(target, m_Scale);
    }

    /// <summary>Harvested: recorded, shown walking away at its cell's centre, parked off the board.</summary>
    public void HarvestMapping(FieldIndex index)
    {
        _services.recorder.HarvestPenguin(m_SeedType, m_Level - PenguinField.BorderLevel);
        var centre = _motion.position + new Vector3(PenguinField.CellCentreOffset, PenguinField.CellCentreOffset, 0f);
        _services.showHarvestedPenguin(this, body.BoardPointToWorld(centre));
        SetPosition(PenguinField.FieldWaitingPlace);
        m_FielsState = PenguinField.FieldState.Harvest;
    }

    /// <summary>A rock in its own cell, recovering after nine collects.</summary>
    public void ConvertRough()
    {
        m_FielsState = PenguinField.FieldState.Wait;
        m_SeedType = SeedType.Rough;
        SetPosition(CalcPositionFromIndex());
        m_Level = 0;
        m_RoughTurn = PenguinField.RoughTurns;
        m_SpriteController.ConvertRough();
        m_SpriteController.UpdateRoughTurn(m_RoughTurn);
    }

    /// <summary>One collect has passed: a rock counts down and, at 0, breaks and leaves its cell to the refill.</summary>
    public void RoughTurn()
    {
        if (m_RoughTurn == -1) return;
        m_RoughTurn--;
        m_SpriteController.UpdateRoughTurn(m_RoughTurn);
        if (m_RoughTurn != 0) return;

        m_RoughTurn = -1;
        _services.effects.GetBreakEffect().Show(_motion.position, this);
        SetPosition(PenguinField.FieldWaitingPlace);
        m_FielsState = PenguinField.FieldState.Collect;
    }

    /// <summary>The break item: whatever the tile holds, it leaves the board without score.</summary>
    public void Break()
    {
        SetPosition(PenguinField.FieldWaitingPlace);
        m_RoughTurn = -1;
        m_SpriteController.UpdateRoughTurn(-1);
        m_SpriteController.FieldBreak();
        m_FielsState = PenguinField.FieldState.Collect;
    }

    public void Check() => checkType = PenguinField.CheckType.Search;

    public void Check(PenguinField.CheckType type) => checkType = type;

    public void CollectCheck(FieldIndex index)
    {
        checkType = PenguinField.CheckType.Collect;
        CollectMapping(index);
    }

    public void ResetCheck() => checkType = PenguinField.CheckType.None;

    public bool Move(PenguinField.MoveType type, float deltaTime) => MoveToIndexPosition(type, deltaTime);

    /// <summary>One frame of a move; true when the tile has arrived.</summary>
    public bool MoveToIndexPosition(PenguinField.MoveType type, float deltaTime)
    {
        switch (type)
        {
            case PenguinField.MoveType.Teleport:
                SetPosition(CalcPositionFromIndex());
                return true;

            case PenguinField.MoveType.Fall:
            {
                if (m_FielsState == PenguinField.FieldState.Wait) return true;
                var before = _motion.position;
                var step = FieldMotion.Fall(ref _motion, m_Scale, deltaTime);
                PushPosition(before);
                if (step == FallStep.Rebounded) _services.audio.PlaySe(PenguinField.BoundSound, true);
                if (step != FallStep.Landed) return false;
                m_FielsState = PenguinField.FieldState.Wait;
                return true;
            }

            case PenguinField.MoveType.Collect:
            {
                var before = _motion.position;
                bool arrived = FieldMotion.Collect(ref _motion, CalcPositionFromIndex(), deltaTime);
                PushPosition(before);
                return arrived;
            }

            case PenguinField.MoveType.Shuffle:
            {
                var before = _motion.position;
                bool arrived = FieldMotion.Shuffle(ref _motion, CalcPosition(m_PrevIndex, m_Scale), deltaTime);
                PushPosition(before);
                return arrived;
            }

            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown move.");
        }
    }

    public void Connect(PenguinField.FieldConnect mask)
    {
        connect = mask;
        m_SpriteController.UpdateConnect(mask);
    }

    /// <summary>The pictures grow in when the board first shows (to half size under the small-penguin setting).</summary>
    public void FirstAppear(bool smallSize)
    {
        var scale = smallSize ? PenguinField.SmallPenguinSize : Vector3.One;
        m_SpriteController.FirstAppear(scale, PenguinField.FirstAppearTime);
        m_SpriteController.SetAnimationCurve(PenguinField.FirstAppearCurve);
    }

    /// <summary>
    /// The harvest-only highlight: with <paramref name="format"/> true, seeds and eggs shrink away so the
    /// penguins stand out; with false, a shrunk tile returns to the size and sign its settings ask for.
    /// </summary>
    public void SizeFormat(bool format)
    {
        var pictures = m_SpriteController;
        if (format)
        {
            if (m_Level > PenguinField.BorderLevel) return;
            pictures.ResizePenguinSize(true);
            pictures.ToggleExpShow(false);
            pictures.isSizeFormating = true;
            return;
        }

        if (!pictures.isSizeFormating) return;
        pictures.isSizeFormating = false;
        pictures.TogglePenguinSize(_services.settings.smallPenguin);
        if (m_Level < PenguinField.BorderLevel) pictures.ToggleExpShow(_services.settings.showExpSign);
    }

    /// <summary>A press reported by the input: the tap callback fires on press-down only.</summary>
    public void OnPress(bool isDown)
    {
        if (isDown) OnClickCallBack?.Invoke(this);
    }

    public void PlayVibration() => body.PlayVibration();

    public void FieldReset() => m_SpriteController.SpriteReset();

    public LandSprite? GetLandSprite() => m_SpriteController.GetLandSprite();

    /// <summary>The tile as the continue snapshot keeps it.</summary>
    public FieldTileData ConvertTo() => new(m_SeedType, m_Level, m_Exp, m_Index, m_PrevIndex, ChickenColor, m_RoughTurn);

    /// <summary>
    /// A tile from a snapshot, about to fall into place. A species or level outside what a tile can
    /// hold is rejected with an error naming it, before anything changes.
    /// </summary>
    public void FieldRestore(FieldTileData data, Action<FieldTile>? callback, float scale)
    {
        data.Validate();
        m_SeedType = data.seedType;
        m_Level = data.level;
        m_Exp = data.exp;
        m_Index = data.index;
        m_PrevIndex = data.prevIndex;
        m_Scale = scale;
        m_RoughTurn = data.roughTurn;
        m_SpriteController.UpdateRoughTurn(m_RoughTurn);
        body.OnIndexChanged(m_Index);
        ChickenColor = data.color;
        m_SpriteController.Supply(m_SeedType, m_Level, ChickenColor);
        m_SpriteController.SetExp(m_SeedType, m_Exp);
        m_SpriteController.TogglePenguinSize(_services.settings.smallPenguin);
        SetPosition(CalcPositionFromIndex());
        OnClickCallBack = callback;
        m_FielsState = PenguinField.FieldState.Supply;

        m_LevelUpAnimation = null;
        checkType = PenguinField.CheckType.None;
        m_PrevLevel = 0;
        _motion.fallDelay = 0;
        _motion.boundCount = 0;
        _motion.moveTime = 0f;
        _motion.fallSpeed = PenguinField.FieldFallSpeed;
    }

    public override string ToString() => $"{m_SeedType} L{m_Level} exp {m_Exp} at {m_Index} ({m_FielsState})";

    private void SetPosition(Vector3 position)
    {
        _motion.position = position;
        body.SetLocalPosition(position);
    }

    private void PushPosition(Vector3 before)
    {
        if (_motion.position != before) body.SetLocalPosition(_motion.position);
    }
}
