using Rookery.Content.Sound.Music;

namespace Rookery.Content.Sound;

/// <summary>The closed list of every clip the game plays, by the name the game passes.</summary>
public static class SoundCatalog
{
    // Effects
    //   "NSE-S321-0805"  the tap: closing a popup, the menu button, guide balloons, settings switches,
    //                    choosing a tile to break, and the default press sound of every scaled button
    //   "NSE-S321-0334"  the ad penguin is tapped
    //   "NSE-S232-21"    a walking penguin is tapped; the penguin's call in the title animation
    //   "NSE-S321-0614"  the title falls into place in the title animation
    //   "NSE-S321-0438"  one level step of a merged tile (repeats every 0.2 s)
    //   "NSE-S282-62"    a penguin appears from a merge, below level 10
    //   "NSE-S282-63"    a penguin appears from a merge, level 10 and up (with the paper storm)
    //   "S071-0219"      experience is added to a tile without a level change
    //   "S071-0220"      a tap that merges a group
    //   "S321-0609"      a tap that merges nothing
    //   "S231-85"        penguins are harvested
    //   "S071-0225"      a falling tile bounces after landing
    //   "S391-102"       the break effect over a broken tile
    //   Names for sounds chosen in scene and template settings:
    //   "se_whistle"     the signboard penguin's whistle on the result screen
    //   "se_game_start"  the start sound when the board first appears
    //   "se_shutter"     the lens shutter near its closed point in the capture popup
    //   "se_firework"    a firework burst on the result screen
    //   "se_popup_open"  a popup opening
    // Music (loops)
    //   "bgm_NSF-289-21"   the main game
    //   "bgm_NSC-SC-7814"  the title and the result screen
    //   "bgm_maingame", "bgm_NSC-SC-9201", "bgm_NSF-289-15"  the other tracks of the main game's list (debug tools)
    public static IReadOnlyList<SoundRecipe> All { get; } = new SoundRecipe[]
    {
        new("NSE-S321-0805", SoundKind.Ui, Effects.Tap),
        new("NSE-S321-0334", SoundKind.Effect, Effects.AdPenguinTap),
        new("NSE-S232-21", SoundKind.Effect, Effects.PenguinCall),
        new("NSE-S321-0614", SoundKind.Effect, Effects.TitleFall),
        new("NSE-S321-0438", SoundKind.Effect, Effects.LevelUpStep),
        new("NSE-S282-62", SoundKind.Jingle, Effects.PenguinBorn),
        new("NSE-S282-63", SoundKind.Jingle, Effects.GrandPenguinBorn),
        new("S071-0219", SoundKind.Effect, Effects.ExpAdded),
        new("S071-0220", SoundKind.Effect, Effects.Merge),
        new("S321-0609", SoundKind.Ui, Effects.NoMatch),
        new("S231-85", SoundKind.Effect, Effects.Harvest),
        new("S071-0225", SoundKind.Ui, Effects.Bounce),
        new("S391-102", SoundKind.Effect, Effects.IceBreak),
        new("se_whistle", SoundKind.Effect, Effects.Whistle),
        new("se_game_start", SoundKind.Jingle, Effects.GameStart),
        new("se_shutter", SoundKind.Ui, Effects.Shutter),
        new("se_firework", SoundKind.Effect, Effects.Firework),
        new("se_popup_open", SoundKind.Ui, Effects.PopupOpen),
        new("bgm_NSF-289-21", SoundKind.Music, Songs.FarmDay),
        new("bgm_NSC-SC-7814", SoundKind.Music, Songs.SnowFestival),
        new("bgm_maingame", SoundKind.Music, Songs.PenguinParade),
        new("bgm_NSC-SC-9201", SoundKind.Music, Songs.IceWaltz),
        new("bgm_NSF-289-15", SoundKind.Music, Songs.SnowLullaby),
    };
}
