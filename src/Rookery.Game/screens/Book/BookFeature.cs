using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Book;

/// <summary>The picture book and its detail popup.</summary>
public static class BookFeature
{
    public static void Install(World world)
    {
        BookTemplates.Register(world.Templates);
    }
}
