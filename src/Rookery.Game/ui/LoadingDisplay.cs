using System.Collections;
using System.Numerics;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;

namespace Rookery.Game.Ui;

/// <summary>
/// "Now loading" with a walking penguin beside it and dots that count up every 0.65 s. The layout is
/// set by the widest text (the message with "..."), so nothing moves while the dots change. Hidden
/// until shown; showing needs the penguin, and does nothing without it.
/// </summary>
public sealed class LoadingDisplay : Component
{
    public const string MessageKey = "mes_now_loading";
    public const float DotSeconds = 0.65f;

    /// <summary>The label ends this far left of the display's origin; the penguin keeps this gap from the label.</summary>
    public const float LabelRightEdge = -32f;
    public const float PenguinGap = 16f;

    /// <summary>How far the backing plate reaches past the penguin's left side.</summary>
    public const float PlatePadding = 28f;

    public SceneObject? m_PenguinRoot;
    public float m_PenguinWidth = 96f;
    public UiLabel? m_MessageLabel;
    public Template? m_PenguinBase;

    /// <summary>An optional plate behind text and penguin, right-aligned at the origin; sized with the text.</summary>
    public UiWidget? Plate;

    private IHarvestPenguin? m_LoadingPenguin;
    private string m_MessageBase = string.Empty;
    private readonly string[] m_MessageAnim = [string.Empty, ".", "..", "..."];
    private int m_MessageAnimIndex;
    private RoutineHandle? m_OnUpdate;
    private readonly WaitInstruction _dotWait = Wait.Seconds(DotSeconds);

    /// <summary>The text of "mes_now_loading" in the current language.</summary>
    public static string Mes_BaseMessage =>
        World.Current?.Localization.Get(MessageKey) ?? throw new InvalidOperationException("There is no world to look the loading text up in.");

    public bool isShowLoading => SceneObject.ActiveSelf;

    internal IHarvestPenguin? LoadingPenguin => m_LoadingPenguin;

    protected override void Start()
    {
        ChangeBaseMessage(Mes_BaseMessage);
        SceneObject.SetActive(false);
    }

    public void ChangeBaseMessage(string text)
    {
        m_MessageBase = text;
        if (m_MessageLabel == null) return;
        m_MessageLabel.Overflow = LabelOverflow.ResizeFreely;
        m_MessageLabel.Text = text + m_MessageAnim[^1];
        m_MessageLabel.Overflow = LabelOverflow.ResizeHeight;

        var labelPlace = m_MessageLabel.Transform.LocalPosition;
        float labelX = LabelRightEdge - m_MessageLabel.Width;
        m_MessageLabel.Transform.LocalPosition = labelPlace with { X = labelX };
        float penguinX = labelX - 0.5f * m_PenguinWidth - PenguinGap;
        if (m_PenguinRoot != null)
        {
            var t = m_PenguinRoot.Transform;
            t.LocalPosition = t.LocalPosition with { X = penguinX };
        }
        if (Plate != null) Plate.Width = -(penguinX - 0.5f * m_PenguinWidth - PlatePadding);
        m_MessageLabel.Text = text + m_MessageAnim[m_MessageAnimIndex];
    }

    public void Show()
    {
        if (m_LoadingPenguin == null) CreatePenguin();
        if (m_LoadingPenguin == null) return;
        SceneObject.SetActive(true);
        if (m_LoadingPenguin is WalkPenguin walker) walker.LoadingWalk();
        m_MessageAnimIndex = 0;
        if (m_MessageLabel != null) m_MessageLabel.Text = m_MessageBase + m_MessageAnim[0];
        // A second Show restarts the dots rather than running two counters.
        m_OnUpdate?.Stop();
        // Under a hidden scene root it stays hidden with it, and counts no dots.
        m_OnUpdate = IsActiveAndEnabled ? StartRoutine(StartLoading()) : null;
    }

    public void Hide()
    {
        m_OnUpdate?.Stop();
        m_OnUpdate = null;
        SceneObject.SetActive(false);
    }

    private IEnumerator StartLoading()
    {
        while (true)
        {
            yield return _dotWait;
            m_MessageAnimIndex = (m_MessageAnimIndex + 1) % m_MessageAnim.Length;
            if (m_MessageLabel != null) m_MessageLabel.Text = m_MessageBase + m_MessageAnim[m_MessageAnimIndex];
        }
    }

    private void CreatePenguin()
    {
        if (m_PenguinBase == null || m_PenguinRoot == null) return;
        var copy = m_PenguinBase.Instantiate(m_PenguinRoot);
        var penguin = copy.GetComponent<IHarvestPenguin>();
        if (penguin == null)
        {
            // Not a penguin: leave nothing behind.
            copy.Destroy();
            return;
        }
        m_PenguinRoot.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        m_LoadingPenguin = penguin;
    }
}
