using Rookery.Game.Audio;

namespace Rookery.Game.Farm;

// The two items: break one tile of the player's choice, or shuffle the board until it has moves.
public sealed partial class PenguinFarmMain
{
    public const string ItemCancelSound = "NSE-S321-0805";

    /// <summary>True when the break item or the shuffle item has a use left.</summary>
    public bool CheckItemUseable() => breakButton.usable || shuffleButton.usable;

    /// <summary>Cancels a pending break or shuffle choice (the menu does this when it opens).</summary>
    public void CancelItemUse()
    {
        OnCancelBreakField();
        OnCancelShuffle();
    }

    /// <summary>The break button: the next tile tapped is broken.</summary>
    public void OnClickBreakField()
    {
        if (m_State != MainState.Stalemate && m_State != MainState.InputWait) return;
        if (!breakButton.usable) return;

        m_FieldTouchBlock?.Drilling();
        breakButton.ShowArrow(false);
        breakButton.ShowCancel(true);
        breakButton.SetOnClick(OnCancelBreakField);
        if (breakButton.m_UIButton != null) breakButton.m_UIButton.ClickSoundHook = PlayItemCancelSound;
        shuffleButton.ShowArrow(false);
        farm.HarvestPenguinSizeFormat(false);
        m_AntracticaManBaloon?.ShowCommonMessageBalloon(Mes_ChooseDestroyTile, null);
        SetState(MainState.FieldBreak);
    }

    /// <summary>The break button while a tile is being chosen: back to the turn check.</summary>
    public void OnCancelBreakField()
    {
        if (m_State != MainState.FieldBreak) return;
        breakButton.ShowCancel(false);
        breakButton.SetOnClick(OnClickBreakField);
        SetStateOnly(MainState.CheckStalemate);
    }

    /// <summary>The shuffle button: asks for the OK.</summary>
    public void OnClickShuffle()
    {
        if (m_State != MainState.Stalemate && m_State != MainState.InputWait) return;
        if (!shuffleButton.usable) return;

        m_FieldTouchBlock?.Drilling();
        breakButton.ShowArrow(false);
        shuffleButton.ShowArrow(false);
        m_ShuffleOkButton?.Show();
        shuffleButton.ShowCancel(true);
        shuffleButton.SetOnClick(OnCancelShuffle);
        m_AntracticaManBaloon?.CloseExcramationBalloon();
        m_AntracticaManBaloon?.ShowCommonMessageBalloon(Mes_ConfirmShuffle, null);
        SetState(MainState.Shuffle);
    }

    /// <summary>The shuffle button before OK: back to the turn check.</summary>
    public void OnCancelShuffle()
    {
        if (m_State != MainState.Shuffle) return;
        shuffleButton.SetOnClick(OnClickShuffle);
        shuffleButton.ShowCancel(false);
        m_ShuffleOkButton?.Hide();
        SetStateOnly(MainState.CheckStalemate);
    }

    /// <summary>The shuffle's OK: one use is spent and the board shuffles; it cannot be cancelled after this.</summary>
    public void OnClickShuffleOkButton()
    {
        // The use is spent once, by the first OK of this choice.
        if (m_State != MainState.Shuffle) return;

        int game = _gameSerial;
        farm.FieldShuffle(() =>
        {
            // A game given up during the slide has ended; its late callback must not resume it.
            if (game != _gameSerial || m_State != MainState.ShuffleMoveWawit) return;
            farm.ConnectFields();
            SetState(MainState.CheckStalemate);
        });
        shuffleButton.SetOnClick(OnClickShuffle);
        shuffleButton.ShowCancel(false);
        shuffleButton.SubUsableTimes(1);
        m_ShuffleOkButton?.Hide();
        SetState(MainState.ShuffleMoveWawit);
    }

    private static void PlayItemCancelSound() => AudioManager.Instance.PlaySe(ItemCancelSound);

    /// <summary>A tile tapped while the break item waits for one: it goes, without score, and the board refills.</summary>
    private void BreakField(FieldTile tile)
    {
        farm.services.effects.GetBreakEffect().Show(tile.localPosition, tile);
        farm.FieldBreak(tile);
        breakButton.SubUsableTimes(1);
        breakButton.ShowCancel(false);
        breakButton.SetOnClick(OnClickBreakField);
        SetState(MainState.Supply);
    }
}
