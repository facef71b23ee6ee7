/*
 * Shows one discovered book entry in a popup, with its penguin borrowed from the object pool. A
 * tapped PictureItem calls SetData and then Show. SetData fetches the penguin, fills the labels
 * and passes the harvest count to SetTrophy, which picks the band through BookTrophies. Start ties
 * the jump to the end of opening and the penguin's return to the end of closing. m_AnimData holds
 * the borrowed penguin and is given up through ReleasePenguin.
 */
using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Book;

/// <summary>
/// One discovered entry up close: the penguin (it jumps once the popup has opened), its name, level,
/// height, weight and description, and the trophy band its harvest count has reached.
/// </summary>
public sealed class DictionaryDetailPopup : PopupBase
{
    public const string LevelFormat = "Lv.{0}";
    public const string HeightFormat = "{0}cm";
    public const string WeightFormat = "{0}kg";
    public const string OpenAnimName = "levelup";

    public Transform? m_PenguinParent;
    public UiLabel? m_NameLabel;
    public UiLabel? m_LevelLabel;
    public UiLabel? m_HeightLabel;
    public UiLabel? m_WeightLabel;
    public UiLabel? m_DetailInfoLabel;
    public UiLabel? m_TrophyTermLabel;
    public UiSprite? m_TrophySprite;
    public SSAnimData? m_AnimData;
    public UiButton? m_CloseButton;

    public static string Mes_TrophyBorder_1 => Text(BookTrophies.Bands[0].TextKey);
    public static string Mes_TrophyBorder_2 => Text(BookTrophies.Bands[1].TextKey);
    public static string Mes_TrophyBorder_3 => Text(BookTrophies.Bands[2].TextKey);
    public static string Mes_TrophyBorder_4 => Text(BookTrophies.Bands[3].TextKey);

    protected override void Start()
    {
        m_CloseButton?.OnClickList.Add(Close);
        onCloseFinished.Add(ReleasePenguin);
        // The field is read when opening ends, not here, so the penguin SetData has stored by then
        // is the one that plays.
        onOpenFinished.Add(() => m_AnimData?.Play(OpenAnimName, oneShot: false));
    }

    public void SetData(SeedType type, int level, DictionaryData? data)
    {
        // A repeated call would otherwise overwrite m_AnimData and leave the earlier penguin out
        // of the pool.
        ReleasePenguin();
        if (m_PenguinParent != null)
        {
            // Book levels start at 0 and tile levels at the egg's 5, so book level 3 asks for tile
            // level 8.
            var copy = PenguinAnimationManager.Instance.GetPenguinAnimationTemplate(type, level + PictureItem.TileLevelOfEgg, m_PenguinParent.SceneObject, mask: false);
            if (copy != null)
            {
                copy.Transform.LocalScale = System.Numerics.Vector3.One;
                m_AnimData = copy.GetComponent<SSAnimData>();
                m_AnimData?.Show();
            }
        }
        SetTrophy(SaveDataManager.Instance?.GetPenguinHarvestData(type, level) ?? 0);
        if (m_NameLabel != null) m_NameLabel.Text = data?.name ?? "";
        if (m_LevelLabel != null) m_LevelLabel.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        if (m_HeightLabel != null) m_HeightLabel.Text = string.Format(CultureInfo.InvariantCulture, HeightFormat, data?.height ?? 0f);
        if (m_WeightLabel != null) m_WeightLabel.Text = string.Format(CultureInfo.InvariantCulture, WeightFormat, data?.weight ?? 0f);
        if (m_DetailInfoLabel != null) m_DetailInfoLabel.Text = data?.detail ?? "";
    }

    /// <summary>
    /// A count of 49 still gives the bronze band, 50 the silver one.
    /// </summary>
    public void SetTrophy(int harvestCount)
    {
        var band = BookTrophies.DetailBand(harvestCount);
        if (m_TrophySprite != null)
        {
            m_TrophySprite.SpriteName = band.SpriteName;
            m_TrophySprite.MakePixelPerfect();
        }
        if (m_TrophyTermLabel != null) m_TrophyTermLabel.Text = Text(band.TextKey);
    }

    private void ReleasePenguin()
    {
        if (m_AnimData == null) return;
        var held = m_AnimData;
        // Cleared before the release, so a second call, such as OnDestroy after a finished close,
        // returns at once.
        m_AnimData = null;
        if (held.IsDestroyed) return;
        held.Stop();
        ObjectPoolManager.ExistingInstance?.ReleaseAcquiredObject(held.SceneObject);
    }

    protected override void OnDestroy() => ReleasePenguin();

    /// <summary>
    /// Without a current world the key itself is shown.
    /// </summary>
    private static string Text(string key) => World.Current?.Localization.Get(key) ?? key;
}
