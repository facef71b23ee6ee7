using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;

namespace Rookery.Game.Ui.Popups;

/// <summary>
/// Base of every popup: opened by <see cref="Show"/>, closed once by <see cref="Close"/> (with the tap
/// sound) or <see cref="CloseNoSE"/>, through the animation on its object, and destroyed when the close
/// animation ends. Callers listen on <see cref="onOpenFinished"/> and <see cref="onCloseFinished"/>.
/// </summary>
public abstract class PopupBase : Component, IPopupEventHandler
{
    private Transform? m_Trasform;
    private IPopupAnimationMethod? m_Method;
    private int m_Depth;
    private readonly UiCallbackList m_OnOpenFinished = new();
    private readonly UiCallbackList m_OnCloseFinished = new();

    /// <summary>Set by the first close; later close requests, and shows, are ignored.</summary>
    public bool isClosing { get; private set; }

    public UiCallbackList onOpenFinished => m_OnOpenFinished;

    public UiCallbackList onCloseFinished => m_OnCloseFinished;

    public Transform transform => m_Trasform ??= Transform;

    /// <summary>
    /// A depth of the popup as a whole: setting a new value moves every panel of the popup by the
    /// difference, so their order among themselves stays.
    /// </summary>
    public int depth
    {
        get => m_Depth;
        set
        {
            if (value == m_Depth) return;
            int delta = value - m_Depth;
            m_Depth = value;
            foreach (var panel in SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true)) panel.Depth += delta;
        }
    }

    public Vector3 position
    {
        get => transform.LocalPosition;
        set => transform.LocalPosition = value;
    }

    public float positionX
    {
        get => position.X;
        set => position = position with { X = value };
    }

    public float positionY
    {
        get => position.Y;
        set => position = position with { Y = value };
    }

    public float positionZ
    {
        get => position.Z;
        set => position = position with { Z = value };
    }

    public Vector3 scale
    {
        get => transform.LocalScale;
        set => transform.LocalScale = value;
    }

    public float scaleX
    {
        get => scale.X;
        set => scale = scale with { X = value };
    }

    public float scaleY
    {
        get => scale.Y;
        set => scale = scale with { Y = value };
    }

    public float scaleZ
    {
        get => scale.Z;
        set => scale = scale with { Z = value };
    }

    /// <summary>The animation on the popup's object; a popup without one gets a <see cref="NonAnimation"/>.</summary>
    private IPopupAnimationMethod popupAnimationMethod
    {
        get
        {
            if (m_Method != null) return m_Method;
            m_Method = GetComponent<IPopupAnimationMethod>();
            if (m_Method == null)
            {
                m_Method = AddComponent<NonAnimation>();
                OnCreate();
            }
            return m_Method;
        }
    }

    void IPopupEventHandler.Show() => Show();

    void IPopupEventHandler.Close() => Close();

    /// <summary>Plays the open animation. A popup that is already closing stays closed.</summary>
    public virtual void Show()
    {
        // Reopening would replace the close tween's listener with the open one: the close would never
        // finish and the popup would stay on screen for good.
        if (isClosing) return;
        popupAnimationMethod.Open();
    }

    /// <summary>Closes once, with the tap sound.</summary>
    public virtual void Close() => CloseOnce(playSound: true);

    /// <summary>Closes once, silently.</summary>
    public virtual void CloseNoSE() => CloseOnce(playSound: false);

    /// <summary>Wires the animation's finish actions to the two lists. <see cref="PopupUtil"/> calls it on every new popup.</summary>
    public void OnCreate()
    {
        var method = popupAnimationMethod;
        method.onFinishedOpenAnim = m_OnOpenFinished.Invoke;
        method.onFinishedCloseAnim = m_OnCloseFinished.Invoke;
        isClosing = false;
    }

    private void CloseOnce(bool playSound)
    {
        if (isClosing) return;
        isClosing = true;
        if (playSound) AudioManager.Instance.PlaySe(SoundNames.Tap);
        // Added last, so the callers' listeners run before the popup goes (at the end of the frame).
        m_OnCloseFinished.Add(SceneObject.Destroy);
        popupAnimationMethod.Close();
    }
}
