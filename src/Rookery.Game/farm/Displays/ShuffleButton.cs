using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Farm.Displays;

/// <summary>The shuffle item; with no use left it may offer one more for watching a video, once per game.</summary>
public sealed class ShuffleButton : ItemButtonBase
{
    /// <summary>The "+" badge that offers the video chance.</summary>
    public UiButton? m_PlusSprite { get; set; }

    /// <summary>The chance popup this button opened, while it exists.</summary>
    public SceneObject? m_Popup { get; private set; }

    /// <summary>The advertising and game side of the video chance; none means no video is ever ready.</summary>
    public IShuffleVideoChance? videoChance { get; set; }

    protected override void Start() => m_PlusSprite?.OnClickList.Add(ShowAdvertisementPoup);

    /// <summary>Only with no use left and a rewarded video ready: shows the badge and the arrow.</summary>
    public void ShowPlus()
    {
        if (usableTimes != 0 || videoChance == null || !videoChance.IsReadyRewardedVideo()) return;
        m_PlusSprite?.SceneObject.SetActive(true);
        ShowArrow(true);
    }

    public void HidePlus() => m_PlusSprite?.SceneObject.SetActive(false);

    public void ShowAdvertisementPoup()
    {
        if (m_Popup is { IsDestroyed: false }) return;
        var chance = videoChance;
        if (chance == null || chance.alreadyShowedAdsPenguin) return;
        m_Popup = chance.OpenChancePopup(this, () =>
        {
            chance.alreadyShowedAdsPenguin = true;
            HidePlus();
        });
    }
}
