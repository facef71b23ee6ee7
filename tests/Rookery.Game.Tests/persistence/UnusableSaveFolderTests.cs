/*
 * Starts the whole game in a GameWorld on save data it cannot use as it stands. One class spoils
 * the folder left by an earlier world and expects defaults, a single notice and an untouched
 * folder. The other plants out-of-range numbers in the user record before the start and expects
 * them to be clamped. Both belong to the World collection because the managers they reach are
 * static.
 */
using Rookery.Game.Ads;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Persistence;

/// <summary>The whole game started on a data folder whose saves cannot be read or written.</summary>
[Collection("World")]
public sealed class UnusableSaveFolderTests
{
    /// <summary>
    /// The names are also the switch keys in the test; the third one is handled by the default
    /// branch.
    /// </summary>
    public static TheoryData<string> Setups => new() { "store is a folder", "key file is a folder", "backup is a folder behind a damaged store" };

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_game_starts_with_defaults_says_once_that_progress_is_not_saved_and_writes_nothing(string setup)
    {
        // This world only provides a folder with a real store and key file, which the switch then
        // damages.
        using var earlier = new GameWorld().Returning();
        string data = earlier.Platform.PersistentDataPath;
        string store = Path.Combine(data, "prefs.prefs"), key = Path.Combine(data, "prefs.key");
        switch (setup)
        {
            case "store is a folder":
                // The file has to go first, because a folder cannot be created under the name of
                // an existing file.
                File.Delete(store);
                Directory.CreateDirectory(store);
                break;
            case "key file is a folder":
                File.Delete(key);
                Directory.CreateDirectory(key);
                break;
            default:
                File.WriteAllBytes(store, [1, 2, 3]);
                Directory.CreateDirectory(store + ".bak");
                break;
        }
        // Taken after the damage and before the second start, so any difference later is the
        // game's doing.
        string before = Snapshot(data);

        using var game = new GameWorld(folder: earlier.Folder).AtTitle();

        Assert.Contains(data, game.Save().UnsavedReason);
        // The folder came from a returning player, so a first boot here shows that defaults were
        // used.
        Assert.True(game.Save().IsFirstBoot());
        var told = Assert.Single(game.Open<MessagePopup>());
        Assert.Equal(game.World.Localization.Get(TitleTexts.ProgressNotSaved), told.text);
        told.Close();
        game.UntilPopupsGone();

        // A game played and quit: still nothing written, and the notice came only once.
        game.Tap(TitleScene.StartButtonAt);
        // The manager, its game and the state appear only as the scene loads. Until then the
        // comparison with null is false and stepping goes on, for at most 1200 frames.
        game.StepUntil(() => MainSceneManager.ExistingInstance?.mainGame?.state == PenguinFarmMain.MainState.InputWait, maxFrames: 1200);
        // Quitting normally saves, so this is the last chance for something to be written.
        game.World.Quit();
        Assert.Empty(game.Open<MessagePopup>());
        Assert.Equal(before, Snapshot(data));
    }

    /// <summary>
    /// One line for each entry, sorted so that the listing order of the file system does not
    /// matter. Files add their bytes in hex, so an added, removed or altered file changes the
    /// result.
    /// </summary>
    private static string Snapshot(string folder) => string.Join("\n", Directory
        .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()
        .Select(p => File.Exists(p) ? $"{p} {Convert.ToHexString(File.ReadAllBytes(p))}" : p));
}

/// <summary>The whole game started on records an earlier run or a hand left out of range.</summary>
[Collection("World")]
public sealed class OutOfRangeRecordTests
{
    [Fact]
    public void A_play_count_below_zero_and_an_endless_wait_are_clamped_so_the_play_lock_still_works()
    {
        const int stored = -3;
        using var game = new GameWorld();
        // Has to happen before Start, which is when the records are read.
        game.StoreBeforeStart(SaveDataManager.UserDataKey,
            $$"""{"isFirstBoot": false, "remainingPlayCount": {{stored}}, "remainingWaitTime": 1e9}""");
        game.Start(GameSceneManager.Scenes.Common);
        game.Step();

        var user = game.Save().userData;
        var playLock = game.World.FindObjectOfType<PlayCountManager>()!;
        Assert.InRange(user.remainingPlayCount, 0, playLock.LockPlayCount);
        Assert.InRange(user.remainingWaitTime, 0f, playLock.UnlockWaitTime);
        // The clamped count is at most LockPlayCount, so that many plays use it up from any value
        // in the range, and the lock must then be closed.
        for (int played = 0; played < playLock.LockPlayCount; played++) user.DecPlayCount();
        Assert.True(playLock.IsLock);
    }
}
