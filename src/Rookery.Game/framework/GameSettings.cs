using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>Frame-rate presets. The host has no vertical-sync switch, so the sync value is only worked out.</summary>
public static class GameSettings
{
    public const int EnableVSync = 1;
    public const int DisableVSync = 0;
    public const int vSyncFrameBorder = 30;

    public static void SetHighRateFrame() => SetFrameRate(60);

    public static void SetLowRateFrame() => SetFrameRate(30);

    /// <summary>Sets the target frame rate; returns the sync value that goes with it.</summary>
    public static int SetFrameRate(int frameRate)
    {
        if (World.Current is { } world) world.TargetFrameRate = frameRate;
        return VSyncFor(frameRate);
    }

    /// <summary>Vertical sync is on exactly above the border rate.</summary>
    public static int VSyncFor(int frameRate) => frameRate > vSyncFrameBorder ? EnableVSync : DisableVSync;
}
