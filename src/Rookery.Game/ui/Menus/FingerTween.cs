using Rookery.Engine.Scene;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// The finger that points at the title's egg button, once in the game's life: it stays only while a
/// late egg is released but not yet announced and the hint has never been shown, and then marks the
/// hint as shown. The choice is made after the title's releases and before the egg button announces
/// them, whichever of the two starts first (<see cref="Decide"/>). It swings along its curve, one
/// second out and one back.
/// </summary>
public sealed class FingerTween : Component
{
    public const string MacaroniFlagKey = EggRelease.MacaroniFlagKey;
    public const string GentooFlagKey = EggRelease.GentooFlagKey;
    public const string EggSelectFlagKey = "eggSelect";

    public CurveSlider? m_Finger;
    public float m_Time;

    private bool _decided;

    public bool isDecided => _decided;

    protected override void Start() => Decide();

    /// <summary>Keeps or removes the hint; only the first call acts.</summary>
    public void Decide()
    {
        if (_decided) return;
        _decided = true;
        var save = SaveDataManager.Instance;
        if (save == null)
        {
            SceneObject.Destroy();
            return;
        }
        EggRelease.ReleaseEarnedEggs(save);
        var common = save.commonData;
        if (ShowsHint(common))
        {
            common.RaiseFlag(EggSelectFlagKey);
            return;
        }
        SceneObject.Destroy();
    }

    /// <summary>A new release waits to be announced and the hint has never been shown.</summary>
    public static bool ShowsHint(CommonData common) => EggRelease.HasNewRelease(common) && !common.ContainsFlag(EggSelectFlagKey);

    protected override void Update()
    {
        m_Time += World.Time.DeltaTime;
        m_Finger?.OnValueChange(PingPong(m_Time, 1f));
    }

    /// <summary>Runs 0 → length → 0 and again, one length each way.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float cycle = t % (2f * length);
        if (cycle < 0f) cycle += 2f * length;
        return length - MathF.Abs(cycle - length);
    }

    /// <summary>Asks every finger hint in the world to choose now (the egg button calls this before announcing).</summary>
    public static void DecideAll(World world)
    {
        foreach (var finger in world.FindObjectsOfType<FingerTween>(includeInactive: true)) finger.Decide();
    }
}
