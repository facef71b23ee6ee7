using Rookery.Game.Persistence;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// Which windows of four species a player may choose: only windows whose every species is released.
/// So with Gentoo released but not Macaroni, the window still cannot move past the first four (the
/// second window would bring the unreleased Macaroni in). A stored start that no longer fits is
/// brought back to the highest allowed one.
/// </summary>
public static class EggWindow
{
    public const int Count = ConfigData.EggSelectSetting.SelectEggCount;
    public const int MaxStart = ConfigData.EggSelectSetting.MaxWindowStart;

    /// <summary>A species' release; an array too short to say reads as released, as the record does.</summary>
    public static bool IsReleased(ConfigData.EggSelectSetting setting, int species) =>
        species >= 0 && (species >= setting.eggReleases.Length || setting.eggReleases[species]);

    public static bool IsReleased(ConfigData.EggSelectSetting setting, SeedType species) => IsReleased(setting, (int)species);

    /// <summary>Whether every species of the window starting at <paramref name="start"/> is released.</summary>
    public static bool IsOpen(ConfigData.EggSelectSetting setting, int start)
    {
        if (start is < 0 or > MaxStart) return false;
        for (int i = start; i < start + Count; i++)
            if (!IsReleased(setting, i)) return false;
        return true;
    }

    /// <summary>The highest start of an open window; 0 when none is open (a damaged record).</summary>
    public static int HighestStart(ConfigData.EggSelectSetting setting)
    {
        for (int start = MaxStart; start > 0; start--)
            if (IsOpen(setting, start)) return start;
        return 0;
    }

    /// <summary>A start brought into 0 .. <see cref="HighestStart"/>.</summary>
    public static int Clamp(ConfigData.EggSelectSetting setting, int start) => Math.Clamp(start, 0, HighestStart(setting));

    /// <summary>Stores the saved start clamped to the open windows; true when it had to change.</summary>
    public static bool MendSelection(ConfigData.EggSelectSetting setting)
    {
        int mended = Clamp(setting, setting.eggSelectedIndex);
        if (mended == setting.eggSelectedIndex) return false;
        setting.SetSelectIndex(mended);
        return true;
    }

    /// <summary>Whether <paramref name="species"/> lies in the window that starts at <paramref name="start"/>.</summary>
    public static bool Contains(int start, int species) => start <= species && species < start + Count;
}
