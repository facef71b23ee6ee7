using Rookery.Game.Persistence;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// The two late eggs: Macaroni opens when the picture book is half complete, Gentoo at rank 50. Each
/// release raises its flag in the common record (true: released, not yet announced); the title's egg
/// button announces them (false: announced). Nothing here saves: the next save of the records does.
/// </summary>
public static class EggRelease
{
    public const string MacaroniFlagKey = "macaroni";
    public const string GentooFlagKey = "gentoo";

    public const float MacaroniCompletion = 50f;
    public const int GentooRank = 50;

    /// <summary>Releases what the player has earned and not yet been given (the title and the picture book do this).</summary>
    public static void ReleaseEarnedEggs(UserData user, ConfigData.EggSelectSetting eggs, CommonData common)
    {
        if (user.DictionaryComplete() >= MacaroniCompletion && !common.ContainsFlag(MacaroniFlagKey))
        {
            eggs.ReleaseMacaroniEgg();
            common.RaiseFlag(MacaroniFlagKey);
        }
        if (user.rank >= GentooRank && !common.ContainsFlag(GentooFlagKey))
        {
            eggs.ReleaseGentooEgg();
            common.RaiseFlag(GentooFlagKey);
        }
    }

    public static void ReleaseEarnedEggs(SaveDataManager save) =>
        ReleaseEarnedEggs(save.userData, save.configData.GetEggSelectSetting(), save.commonData);

    /// <summary>Whether a late egg has been released and not yet announced.</summary>
    public static bool HasNewRelease(CommonData common) => IsNew(common, MacaroniFlagKey) || IsNew(common, GentooFlagKey);

    /// <summary>Marks every new release as announced; true when there was one.</summary>
    public static bool Announce(CommonData common)
    {
        bool any = false;
        foreach (string key in new[] { MacaroniFlagKey, GentooFlagKey })
        {
            if (!IsNew(common, key)) continue;
            common.DropFlag(key);
            any = true;
        }
        return any;
    }

    private static bool IsNew(CommonData common, string key) => common.ContainsFlag(key) && common.ValidFlag(key);
}
