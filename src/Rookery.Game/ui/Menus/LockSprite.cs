using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Game.Ui.Menus;

/// <summary>A lock over a late egg (Macaroni or Gentoo) that goes once that egg is released; other species keep theirs.</summary>
public sealed class LockSprite : Component
{
    public SeedType m_Type;
    public UiSprite? m_Lock;

    protected override void Start()
    {
        var eggs = SaveDataManager.Instance?.configData.GetEggSelectSetting();
        if (eggs == null || m_Lock == null) return;
        bool released = m_Type switch
        {
            SeedType.Gentoo => eggs.gentooEggRelease,
            SeedType.Macaroni => eggs.macaroniEggRelease,
            _ => false,
        };
        if (released) m_Lock.SceneObject.SetActive(false);
    }
}
