using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Tests.Effects;
using Rookery.Game.Tests.Ui.Menus;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Screens.Book;

/// <summary>
/// A popup world with the book's templates and a small rig for every penguin template, whose pool has
/// been warmed (so its counts stand still until the book takes penguins).
/// </summary>
internal sealed class BookWorld
{
    public BookWorld()
    {
        Popups = MenuWorld.Create();
        var library = new SpriteAnimationLibrary();
        foreach (var name in PenguinTemplateNames.All()) library.Add(EffectsWorld.Rig(name));
        World.Services.Extra[typeof(ISpriteAnimationLibrary)] = library;
        PenguinAnimationTemplates.RegisterPenguins(World);
        BookTemplates.Register(World.Templates);
        _ = PenguinAnimationManager.Instance;
        Step(PenguinTemplateNames.All().Count() + 5);
    }

    public PopupWorld Popups { get; }
    public World World => Popups.World;
    public SaveDataManager Save => SaveDataManager.Instance!;

    public void Step(int frames = 1) => Popups.Step(frames);

    /// <summary>Discovers the entry, harvesting it that many times.</summary>
    public void Harvest(SeedType type, int level, int times = 1)
    {
        for (int i = 0; i < times; i++) Save.userData.HarvestPenguin(type, level);
    }

    /// <summary>Discovers the first <paramref name="count"/> entries, species by species.</summary>
    public void Discover(int count)
    {
        for (int i = 0; i < count; i++) Harvest((SeedType)(i / 9), i % 9);
    }

    public PictureBookPopup Open(bool canSelect = true)
    {
        var book = PopupUtil.CreatePopup<PictureBookPopup>();
        book.canSelect = canSelect;
        book.Show();
        return book;
    }

    /// <summary>Opens the book and steps until all six pages are built.</summary>
    public PictureBookPopup OpenBuilt(bool canSelect = true)
    {
        var book = Open(canSelect);
        for (int i = 0; i < 200 && !book.m_ScrollView!.isBuilt; i++) Step();
        Assert.True(book.m_ScrollView!.isBuilt);
        return book;
    }

    /// <summary>Every penguin pool: copies made, copies free, copies lost (destroyed).</summary>
    public (int Total, int Free, int Destroyed) PoolCounts()
    {
        var pool = ObjectPoolManager.Instance;
        int total = 0, free = 0, destroyed = 0;
        foreach (Template t in World.Templates.GetFolder(PenguinAnimationManager.TemplateFolder))
        {
            foreach (var copy in pool.PoolOf(t))
            {
                total++;
                if (copy.IsDestroyed) destroyed++;
                else if (!copy.ActiveSelf && copy.Parent == pool.SceneObject) free++;
            }
        }
        return (total, free, destroyed);
    }

    public List<T> Live<T>() where T : Component => World.FindObjectsOfType<T>().Where(c => !c.IsDestroyed).ToList();
}
