using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The sign-board penguin beside the board. A tap opens the in-game menu (or runs the one pending
/// override the first game's hint sets); the result screen has it put the sign away, blow a whistle
/// and jump.
/// </summary>
public sealed class MenuButton : Component
{
    public const string MenuSound = SoundNames.Tap;

    /// <summary>Every sign-board play starts at this label.</summary>
    public const string RangeStartLabel = "_start";

    public UiButton? m_Button;
    public ISignBoardAnimation? m_Root;
    public SoundPlayer? m_WhistleSE;

    /// <summary>The game whose pending item choice a tap cancels.</summary>
    public PenguinFarmMain? m_MainGame;

    /// <summary>A one-shot override of the next tap; the first game's hint sets it, the game over clears it.</summary>
    public Action? onClick { get; set; }

    protected override void Start() => m_Button?.OnClickList.Add(OnClickMenuButton);

    public void OnClickMenuButton()
    {
        if (onClick != null)
        {
            var action = onClick;
            onClick = null;
            action();
            return;
        }
        AudioManager.Instance.PlaySe(MenuSound);
        m_MainGame?.CancelItemUse();
        PopupUtil.CreatePopup<PlayInfoPopup>().Show();
    }

    /// <summary>At the start of each game: the button works again and the sign comes out, unless it already stands.</summary>
    public void TakeOutSignBoard()
    {
        if (m_Button != null) m_Button.IsEnabled = true;
        var root = m_Root;
        if (root == null || root.currentAnimation == SignBoardAnimation.Stop) return;
        root.onPlayEnd = () =>
        {
            root.onPlayEnd = null;
            root.Play(SignBoardAnimation.Stop, 1, 0f);
        };
        root.Play(SignBoardAnimation.PutAwayStop, 1, -1f);
    }

    /// <summary>On the result screen: the button rests and the sign goes away.</summary>
    public void PutAwaySignBoard()
    {
        if (m_Button != null) m_Button.IsEnabled = false;
        m_Root?.Play(SignBoardAnimation.PutAwayStop, 1, 1f);
    }

    /// <summary>Blows the whistle; <paramref name="callback"/> runs when the whistle animation has ended.</summary>
    public void BlowWhistle(Action callback)
    {
        var root = m_Root;
        if (root != null)
        {
            root.onPlayEnd = () =>
            {
                callback();
                root.onPlayEnd = null;
            };
            root.Play(SignBoardAnimation.PutAwayWhistle, 1, 0f);
        }
        else
        {
            callback();
        }
        m_WhistleSE?.Play();
    }

    public void Jumping() => m_Root?.Play(SignBoardAnimation.Jump, 0, 0f);
}
