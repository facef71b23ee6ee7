using CommonLib;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using Rookery.Game.Actors;

// STAND-INS for the main game's neighbours that are still being written elsewhere: the guide balloons,
// the menu button, the situation chooser, the ad penguin, the advertising facade and
// the in-game menu popup.
// Each keeps the names and operations the main game calls and records what it was asked, so the
// game runs and can be checked headlessly. Delete each one when its real class lands.
namespace Rookery.Game.Farm.Standins;

/// <summary>Stand-in for the guide balloons: shown flags, the message text and the taps they offer.</summary>
public sealed class AntarcticaManBalloon : Component
{
    public bool showedHowTo { get; private set; }
    public bool showedExcramation { get; private set; }
    public bool showedCommonMessage { get; private set; }
    public bool showedStalemate { get; private set; }
    public string commonMessage { get; private set; } = "";
    public Action? howToTap { get; private set; }
    public Action? excramationTap { get; private set; }
    public Action? commonMessageTap { get; private set; }
    public int stalemateShowCount { get; private set; }

    public void ShowHowToBalloon(Action func)
    {
        if (showedHowTo) return;
        showedHowTo = true;
        howToTap = func;
    }

    public void CloseHowToBalloon() => showedHowTo = false;

    public void ShowExcramationBalloon(Action func)
    {
        if (showedHowTo) CloseHowToBalloon();
        if (showedExcramation) return;
        showedExcramation = true;
        excramationTap = func;
    }

    public void CloseExcramationBalloon() => showedExcramation = false;

    public void ShowCommonMessageBalloon(string message, Action? callback)
    {
        if (showedHowTo) CloseHowToBalloon();
        if (showedExcramation) CloseExcramationBalloon();
        commonMessage = message;
        commonMessageTap = callback;
        showedCommonMessage = true;
    }

    public void CloseCommonMessageBalloon() => showedCommonMessage = false;

    public void ShowStalemateMessageBalloon()
    {
        CloseHowToBalloon();
        CloseExcramationBalloon();
        CloseCommonMessageBalloon();
        stalemateShowCount++;
        showedStalemate = true;
    }

    public void CloseStalemateMessageBalloon() => showedStalemate = false;

    public void CloseAll()
    {
        CloseHowToBalloon();
        CloseExcramationBalloon();
        CloseCommonMessageBalloon();
        CloseStalemateMessageBalloon();
    }
}

/// <summary>Stand-in for the sign-board penguin that opens the in-game menu.</summary>
public sealed class MenuButton : Component
{
    public Action? onClick { get; set; }
    public bool isSignBoardOut { get; private set; }

    /// <summary>The game whose item choice a menu tap cancels.</summary>
    public PenguinFarmMain? m_MainGame { get; set; }

    public int menuOpenCount { get; private set; }

    public void TakeOutSignBoard() => isSignBoardOut = true;

    public void PutAwaySignBoard() => isSignBoardOut = false;

    public void OnClickMenuButton()
    {
        if (onClick != null)
        {
            var action = onClick;
            onClick = null;
            action();
            return;
        }
        m_MainGame?.CancelItemUse();
        menuOpenCount++;
    }

    public void OnClick() => OnClickMenuButton();
}

/// <summary>Stand-in for the situation chooser: remembers the counter it was given.</summary>
public sealed class ResultPenguinScreenShotSituation : Component
{
    public List<string> calls { get; } = new();
    public HarvestPenguinCounter? counter { get; private set; }

    public void CheckTerm(HarvestPenguinCounter counter)
    {
        calls.Add(nameof(CheckTerm));
        this.counter = counter;
    }

    public void SetHarvestPenguins(HarvestPenguinCounter counter)
    {
        calls.Add(nameof(SetHarvestPenguins));
        this.counter = counter;
    }
}

/// <summary>Stand-in for the ad penguin; without a network it never comes on screen.</summary>
public sealed class AdsPenguin : Component
{
    public bool isEnable { get; private set; }
    public int moveOutCount { get; private set; }
    public int screenOutCount { get; private set; }

    public void MoveInPenguin()
    {
        if (NorvaleAdsManager.Instance.isConnect) isEnable = true;
    }

    public void MoveOutPenguin()
    {
        moveOutCount++;
        isEnable = false;
    }

    public void MoveToScreenOut()
    {
        screenOutCount++;
        isEnable = false;
    }
}

/// <summary>Stand-in for the advertising facade: never connected, no video ready; tracks game starts.</summary>
public sealed class NorvaleAdsManager : Singleton<NorvaleAdsManager>
{
    private bool m_AppBoot = true;

    public bool isConnect => false;
    public bool IsReadyRewardedVideo => false;
    public List<string> trackedEvents { get; } = new();

    public void EventNewGame()
    {
        trackedEvents.Add(m_AppBoot ? "NewGame:AppBoot" : "NewGame:Retry");
        m_AppBoot = false;
    }

    public void EventContinue() => m_AppBoot = false;
}

/// <summary>Stand-in for the in-game menu popup, opened on its how-to page by the first game's hints.</summary>
public sealed class PlayInfoPopup
{
    /// <summary>Raised for every popup shown.</summary>
    public static event Action<PlayInfoPopup>? shown;

    public bool isHowToBright { get; private set; }

    public static PlayInfoPopup Create() => new();

    public void BlightHowToPlay() => isHowToBright = true;

    public void Show() => shown?.Invoke(this);

    static PlayInfoPopup() => World.RegisterStaticReset(() => shown = null);
}
