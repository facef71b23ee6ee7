using Rookery.Engine;
using Rookery.Engine.Ui;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// Chooses the window of four species a game uses: the handle slides the egg row, the chosen four
/// show bright and the rest faded, unreleased eggs stay black under a lock. OK stores the window in
/// the configuration record (saved with the next save of the records) and leaves the popup open;
/// closing without OK keeps the previous window.
/// </summary>
public sealed class EggSelectPopup : PopupBase
{
    public const float InWindowAlpha = 1f;
    public const float OutOfWindowAlpha = 0.5f;

    public BarDragHandle? m_DragHandle;
    public UiSprite? m_MacaroniLockSprite;
    public UiSprite? m_GentooLockSprite;
    public UiSprite?[] m_EggSprites = [];
    public UiButton? m_OkButton;
    public UiButton? m_BackButton;
    public UiButton? m_MacaroniButton;
    public UiButton? m_GentooButton;
    public UiLabel? m_InfoText;

    /// <summary>The window start chosen in the popup (not yet stored).</summary>
    public int index { get; private set; }

    public string ApplyText => World.Localization.Get(EggSelectTexts.Apply);
    public string DefaultText => World.Localization.Get(EggSelectTexts.Default);

    private static ConfigData.EggSelectSetting Eggs =>
        SaveDataManager.Instance?.configData.GetEggSelectSetting()
        ?? throw new InvalidOperationException($"{nameof(EggSelectPopup)} needs the save manager's records; start-up loads them first.");

    protected override void Start()
    {
        var eggs = Eggs;
        index = EggWindow.Clamp(eggs, eggs.eggSelectedIndex);
        m_DragHandle?.Initialize(index, EggWindow.HighestStart(eggs), SetIndex);
        bool gentoo = EggWindow.IsReleased(eggs, SeedType.Gentoo);
        bool macaroni = EggWindow.IsReleased(eggs, SeedType.Macaroni);
        LockSpriteInitialize(gentoo, macaroni);
        LockButtonInitialize(gentoo, macaroni);
        ChangeSpriteColor(index);
        m_OkButton?.OnClickList.Add(ApplyIndex);
        SetInfo(DefaultText);
        m_BackButton?.OnClickList.Add(Close);
    }

    /// <summary>The handle stopped at a window: show it, store nothing.</summary>
    public void SetIndex(int index)
    {
        SetInfo(DefaultText);
        this.index = index;
        ChangeSpriteColor(index);
    }

    /// <summary>Stores the chosen window (only ever an open one) and says so; the popup stays.</summary>
    public void ApplyIndex()
    {
        var eggs = Eggs;
        eggs.SetSelectIndex(EggWindow.Clamp(eggs, index));
        SetInfo(ApplyText);
    }

    /// <summary>An unreleased late egg shows black under its lock.</summary>
    public void LockSpriteInitialize(bool gentooRelease, bool macaroniRelease)
    {
        Lock(SeedType.Macaroni, m_MacaroniLockSprite, macaroniRelease);
        Lock(SeedType.Gentoo, m_GentooLockSprite, gentooRelease);
    }

    /// <summary>Eggs in the window show fully, the others faded.</summary>
    public void ChangeSpriteColor(int index)
    {
        for (int i = 0; i < m_EggSprites.Length; i++)
        {
            if (m_EggSprites[i] is not { } sprite) continue;
            sprite.Alpha = EggWindow.Contains(index, i) ? InWindowAlpha : OutOfWindowAlpha;
        }
    }

    /// <summary>A tap on a locked egg tells how it is released.</summary>
    public void LockButtonInitialize(bool gentooRelease, bool macaroniRelease)
    {
        if (!gentooRelease) m_GentooButton?.OnClickList.Add(() => SetInfo(World.Localization.Get(EggSelectTexts.GentooLock)));
        if (!macaroniRelease) m_MacaroniButton?.OnClickList.Add(() => SetInfo(World.Localization.Get(EggSelectTexts.MacaroniLock)));
    }

    private void Lock(SeedType species, UiSprite? lockSprite, bool released)
    {
        if (released) return;
        int i = (int)species;
        if (i < m_EggSprites.Length && m_EggSprites[i] is { } egg)
            egg.Color = new Color(0f, 0f, 0f, egg.Color.A);
        lockSprite?.SceneObject.SetActive(true);
    }

    private void SetInfo(string text)
    {
        if (m_InfoText != null) m_InfoText.Text = text;
    }
}

/// <summary>Text keys of the egg selection (in eggselect.json).</summary>
public static class EggSelectTexts
{
    public const string Title = "popup_title_egg_select";
    public const string Default = "mes_egg_select_default";
    public const string Apply = "mes_egg_select_apply";
    public const string MacaroniLock = "mes_egg_lock_macaroni";
    public const string GentooLock = "mes_egg_lock_gentoo";
    public const string EggButton = "button_egg_select";
}
