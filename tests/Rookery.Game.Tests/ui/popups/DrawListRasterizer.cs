using Rookery.Engine.Scene;

namespace Rookery.Game.Tests.Ui.Popups;

/// <summary>Writes a world's last frame as a PNG, for looking at screens in tests.</summary>
internal static class DrawListRasterizer
{
    public static void WritePng(World world, string path)
    {
        using var rasterizer = new Effects.DrawListRasterizer();
        rasterizer.WritePng(world.DrawList, world.ScreenWidth, world.ScreenHeight, world.ClearColor, path);
    }
}
