using Rookery.Engine.Scene;

namespace Rookery.Desktop.Hosting;

/// <summary>The engine's world as the host loop drives it.</summary>
public sealed class WorldFrameDriver : IFrameDriver
{
    public WorldFrameDriver(World world) => World = world;

    public World World { get; }

    public bool QuitRequested => World.QuitRequested;

    /// <summary>The frame rate the game asks for (its settings can change it).</summary>
    public int TargetFrameRate => World.TargetFrameRate;

    public void SetScreenSize(int width, int height) => World.SetScreenSize(width, height);

    public void Step() => World.Step();

    public void SetApplicationPaused(bool paused) => World.SetApplicationPaused(paused);

    /// <summary>Quit notifications, then every object is destroyed: the save manager's final save runs there.</summary>
    public void Quit() => World.Quit();
}
