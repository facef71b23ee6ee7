using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// The title's egg button: before its first frame it releases the late eggs the player has earned,
/// lets the finger hint decide, then announces any new release with the egg's hatching dance
/// ("egg_title", once) instead of its idle sway ("egg_title_wait"). A tap opens the egg selection.
/// </summary>
public sealed class EggSelectButton : Component
{
    public const string MacaroniFlagKey = EggRelease.MacaroniFlagKey;
    public const string GentooFlagKey = EggRelease.GentooFlagKey;
    public const string AnnounceAnimation = "egg_title";
    public const string WaitAnimation = "egg_title_wait";

    public SpriteAnimationPlayer? m_SSRoot;
    public UiButton? m_Button;

    /// <summary>The animation chosen at start.</summary>
    public string? animationName { get; private set; }

    protected override void Start()
    {
        var save = SaveDataManager.Instance
            ?? throw new InvalidOperationException($"{nameof(EggSelectButton)} needs the save manager's records; start-up loads them first.");
        EggRelease.ReleaseEarnedEggs(save);
        EggWindow.MendSelection(save.configData.GetEggSelectSetting());
        // The hint looks for new releases, which the announcement below marks as seen.
        FingerTween.DecideAll(World);
        animationName = EggRelease.Announce(save.commonData) ? AnnounceAnimation : WaitAnimation;
        m_SSRoot?.Play(animationName);
        m_Button?.OnClickList.Add(ShowEggSelectPopup);
    }

    public void ShowEggSelectPopup()
    {
        var popup = PopupUtil.CreatePopup<EggSelectPopup>();
        popup.Show();
    }
}
