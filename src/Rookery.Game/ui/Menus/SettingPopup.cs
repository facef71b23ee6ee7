using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Audio;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Credits;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// The options: four switches (music, sound effects, growth marks on tiles, small penguins) and a
/// credits panel that fades in over them. The switches start at the stored settings; their handlers
/// act only on a real change. The changes live in the configuration record and reach storage with the
/// next save of the records: the popup saves nothing itself.
/// </summary>
public sealed class SettingPopup : PopupBase
{
    public UiWidget? m_OptionWidget;
    public UiWidget? m_CreditWidget;
    public TweenAlpha? m_OptionTA;
    public TweenAlpha? m_CreditTA;
    public UiButton? m_CloseButton;
    public HandleSwitch? m_BGMSettingSwitch;
    public HandleSwitch? m_SESettingSwitch;
    public HandleSwitch? m_TileCountSwitch;
    public HandleSwitch? m_PenguinSizeSwitch;
    public CreditController? m_CreditController;
    public bool m_ShowOption = true;

    public ConfigData.AudioSetting? audioSetting { get; private set; }
    public ConfigData.GameSetting? gameSetting { get; private set; }

    protected override void Start()
    {
        m_CloseButton?.OnClickList.Add(Close);
        var config = SaveDataManager.Instance?.configData
            ?? throw new InvalidOperationException($"{nameof(SettingPopup)} needs the save manager's records; start-up loads them first.");
        audioSetting = config.GetAudioSetting();
        gameSetting = config.GetGameSetting();

        Bind(m_BGMSettingSwitch, BGMSetting, audioSetting.isPlayBGM);
        Bind(m_SESettingSwitch, SESetting, audioSetting.isPlaySE);
        Bind(m_TileCountSwitch, TileCountSetting, gameSetting.showExpSign);
        Bind(m_PenguinSizeSwitch, PenguinSizeSetting, gameSetting.smallPenguin);

        if (m_OptionWidget != null) m_OptionWidget.Alpha = 1f;
        m_CreditController?.Init();
        if (m_CreditWidget != null) m_CreditWidget.Alpha = 0f;
    }

    private static void Bind(HandleSwitch? handle, Action<bool> onChange, bool value)
    {
        if (handle == null) return;
        handle.onValueChange = onChange;
        handle.Initialize(value);
    }

    public void BGMSetting(bool isOn)
    {
        if (audioSetting == null || isOn == audioSetting.isPlayBGM) return;
        audioSetting.SwitchBGMSetting(isOn);
        var audio = AudioManager.Instance;
        audio.PlaySe(SoundNames.Tap);
        if (!isOn)
        {
            audio.StopBgm();
            return;
        }
        audio.PlayBgm(SceneMusic(GameSceneManager.Instance?.GetCurrentSceneName()));
    }

    /// <summary>The track of a scene: the title's on the title, the farm's everywhere else.</summary>
    public static string SceneMusic(GameSceneManager.Scenes? scene) =>
        scene == GameSceneManager.Scenes.Title ? SoundNames.TitleMusic : SoundNames.MainGameMusic;

    public void SESetting(bool isOn)
    {
        if (audioSetting == null || isOn == audioSetting.isPlaySE) return;
        audioSetting.SwitchSESetting(isOn);
        AudioManager.Instance.PlaySe(SoundNames.Tap);
    }

    public void TileCountSetting(bool isOn)
    {
        if (gameSetting == null || isOn == gameSetting.showExpSign) return;
        gameSetting.ToggleShowExpSign();
        AudioManager.Instance.PlaySe(SoundNames.Tap);
    }

    public void PenguinSizeSetting(bool isOn)
    {
        if (gameSetting == null || isOn == gameSetting.smallPenguin) return;
        gameSetting.TogglePenguinSize();
        AudioManager.Instance.PlaySe(SoundNames.Tap);
    }

    /// <summary>The options fade out and the credits in.</summary>
    public void ShowCreadit()
    {
        m_ShowOption = false;
        m_OptionTA?.PlayForward();
        m_CreditTA?.PlayForward();
    }

    public void CloseCredit()
    {
        m_ShowOption = true;
        m_OptionTA?.PlayReverse();
        m_CreditTA?.PlayReverse();
    }
}
