using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Book;

/// <summary>
/// One place of the picture book: a species at one book level (0 the egg, 1 to 8 the penguin ranks).
/// Discovered, it shows the name, a still of the penguin taken from the pool and its trophy, and a tap
/// opens the detail popup; undiscovered, it shows "?" and ignores taps.
/// </summary>
public sealed class PictureItem : Component
{
    public const string PlayAnimName = "wait";
    public const string TrophyFormat = BookTrophies.TrophyFormat;
    public const string UnknownName = "?";

    /// <summary>Tile levels of the book's entries start at the egg's.</summary>
    public const int TileLevelOfEgg = 5;

    public UiLabel? m_NameLabel;
    public UiLabel? m_LevelLabel;
    public UiSprite? m_Trophy;
    public UiButton? m_ShowDetailButton;

    /// <summary>Holds the penguin's still; its first child is the "?" placeholder until the entry is discovered.</summary>
    public Transform? m_PenguinParent;

    public SSAnimData? m_Penguin;
    public UiWidget? m_Widget;
    public DictionaryData? m_DictionaryData;

    public int level;
    public SeedType type;
    public bool showableDetail;

    public UiWidget? widget => m_Widget ??= GetComponent<UiWidget>();

    /// <summary>Whether a pooled penguin is held (it must go back before the book goes).</summary>
    public bool holdsPenguin => m_Penguin != null;

    protected override void Start() => m_ShowDetailButton?.OnClickList.Add(ShowDetail);

    public void SetParam(int level, SeedType type, DictionaryData? data)
    {
        this.level = level;
        this.type = type;
        if (m_LevelLabel != null) m_LevelLabel.Text = LevelText(level);
        m_DictionaryData = data;
        UpdateUIContent();
    }

    /// <summary>"Lv.0" for the egg, "Lv.8" for the highest rank.</summary>
    public static string LevelText(int bookLevel) => string.Format(CultureInfo.InvariantCulture, "Lv.{0:0}", bookLevel);

    public void UpdateUIContent()
    {
        var save = SaveDataManager.Instance;
        showableDetail = save != null && save.GetPenguinDiscoverd(type, level);
        if (!showableDetail)
        {
            if (m_NameLabel != null) m_NameLabel.Text = UnknownName;
            if (m_Trophy != null) m_Trophy.Enabled = false;
            return;
        }

        if (m_NameLabel != null) m_NameLabel.Text = m_DictionaryData?.name ?? "";
        ReleasePenguin();
        if (m_PenguinParent != null)
        {
            // Only the placeholder is ever destroyed: pooled penguins go back to their pool.
            var first = m_PenguinParent.SceneObject.Children.FirstOrDefault(c => c.GetComponent<SSAnimData>() == null);
            first?.Destroy();
            var copy = PenguinAnimationManager.Instance.GetPenguinAnimationTemplate(type, level + TileLevelOfEgg, m_PenguinParent.SceneObject, mask: true);
            m_Penguin = copy?.GetComponent<SSAnimData>();
            if (m_Penguin != null)
            {
                m_Penguin.Show();
                m_Penguin.Play(PlayAnimName, oneShot: true, 0, 0);
            }
        }
        ShowTrophy();
    }

    public void ShowTrophy()
    {
        if (m_Trophy == null) return;
        int count = SaveDataManager.Instance?.GetPenguinHarvestData(type, level) ?? 0;
        string name = BookTrophies.EntrySprite(count);
        m_Trophy.SpriteName = name;
        m_Trophy.Enabled = name.Length > 0;
    }

    /// <summary>The entry of a locked page: half transparent.</summary>
    public void Lock()
    {
        if (widget != null) widget.Alpha = 0.5f;
    }

    public void ReleasePenguin()
    {
        if (m_Penguin == null) return;
        var held = m_Penguin;
        m_Penguin = null;
        if (held.IsDestroyed) return;
        held.Stop();
        ObjectPoolManager.ExistingInstance?.ReleaseAcquiredObject(held.SceneObject);
    }

    public void ShowDetail()
    {
        if (!showableDetail) return;
        var popup = PopupUtil.CreatePopup<DictionaryDetailPopup>();
        popup.SetData(type, level, m_DictionaryData);
        popup.Show();
    }

    // The book may go without closing (its scene torn down): the penguin still goes back.
    protected override void OnDestroy() => ReleasePenguin();
}
