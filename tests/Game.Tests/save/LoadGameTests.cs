/*
 * Boots the game over prepared save files and checks what start-up loads, what it logs and what
 * the next save writes. Most tests prepare a host, put files in place through Place or
 * SaveCandidates, and only then call GameBoot.RunToMenus, since loading happens during that run.
 * Results are read from the global App state, so they must be checked while the host is alive. XP
 * values serve as markers that tell which candidate file was loaded.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Framework;
using Game.Tests.App.Boot;

namespace Game.Tests.Save;

public class LoadGameTests
{
    /// <summary>
    /// The digits in a name are the player levels that Place writes. The XP markers are separate
    /// values, so that two files with the same level can still be told apart.
    /// </summary>
    public enum Files
    {
        None,
        Main5Internal7,
        Main7Internal7,
        OnlyMainBackup,
        MainBadMagic,
        MainWithoutLevel,
        InternalWithoutLevel,
        MainDamagedWithBackup,
        MainDamaged,
    }

    // What start-up does with each set of candidate files: the XP marker of the loaded save, or
    // null for a new game, and whether the reset is reported.
    [Theory]
    [InlineData(Files.None, null, false)]
    [InlineData(Files.Main5Internal7, 2, false)]
    [InlineData(Files.Main7Internal7, 1, false)]
    [InlineData(Files.OnlyMainBackup, 3, false)]
    [InlineData(Files.MainBadMagic, null, true)]
    // A save without a level is an old one: its XP is earned again from its wins, none here.
    [InlineData(Files.MainWithoutLevel, 0, false)]
    [InlineData(Files.InternalWithoutLevel, null, false)]
    [InlineData(Files.MainDamagedWithBackup, 3, false)]
    [InlineData(Files.MainDamaged, null, true)]
    public void Start_up_loads_the_best_candidate_or_starts_a_new_game(Files files, int? loadedXp, bool reported)
    {
        using var host = BootFixture.Game().Prepare();
        // The capture has to start before the boot, because the messages checked below are logged
        // while the save is loaded.
        using var capture = Log.Capture();
        Place(files);

        GameBoot.RunToMenus(host);

        var profile = global::App.User!;
        // A new game and a loaded save with 0 XP look the same here. The first-session check on
        // the next line separates them: null expects a first session, 0 expects a returning
        // player.
        Assert.Equal(loadedXp ?? 0, profile.XP);
        Assert.Equal(loadedXp is null, global::App.IsFirstSession);
        Assert.Equal(reported, capture.Contains(LogLevel.Warning, "Save game reset: ReadError"));
        // The damage is logged even when the backup then loads with marker 3. Only without a
        // backup does the reset warning above come as well.
        Assert.Equal(files is Files.MainDamaged or Files.MainDamagedWithBackup,
            capture.Contains(LogLevel.Error, "is damaged and is skipped"));
    }

    /// <summary>
    /// The files directory holds level 7 and the main location level 5, so level 7 is loaded. One
    /// save must then bring the main file up to 7, while the file in the files directory also still
    /// reads as 7.
    /// </summary>
    [Fact]
    public void A_save_found_in_the_files_directory_reaches_the_main_file_with_the_next_save()
    {
        using var host = BootFixture.Game().Prepare();
        Place(Files.Main5Internal7);
        GameBoot.RunToMenus(host);

        Assert.Equal(7, global::App.User!.XPLevel);
        Assert.True(global::App.SaveGame());
        Assert.Equal(7, global::App.GetPlayerLevel(SaveDocument.Load(SaveCandidates.Main, global::App.DefaultSaveGameKey)!.Root));
        Assert.Equal(7, global::App.GetPlayerLevel(SaveDocument.Load(SaveCandidates.Internal, global::App.DefaultSaveGameKey)!.Root));
    }

    [Fact]
    public void Quitting_saves_the_game_and_the_next_run_of_a_new_build_loads_it()
    {
        // Both runs share this directory, which is how the save and the preferences of the first
        // reach the second.
        var data = Directory.CreateTempSubdirectory("longshot-app-").FullName;
        try
        {
            // The block disposes the first host before the second one is prepared on the same
            // directory.
            using (var first = BootFixture.Game(data).Prepare())
            {
                GameBoot.RunToMenus(first);
                Assert.True(global::App.IsFirstSession);
                Assert.False(global::App.NotifyNewVersion);
                // Level 4 is the value that must survive the restart. Energy 5 must not: the new
                // build fills it up to MaxEnergy.
                global::App.User!.XPLevel = 4;
                global::App.User.Energy = 5;
                // No save is requested here; the file checked below has to come from quitting.
                first.Engine.Quit();
            }
            Assert.True(File.Exists(Path.Combine(data, "savegame.bin")));

            using var second = BootFixture.Game(data).Prepare();
            // The next run is of a newer build: a returning player hears of it and gets full energy.
            Preferences.SetString("LastRunBuildNumber", "0");
            // The stored build number must be changed before this call, as the version comparison
            // is part of the boot.
            GameBoot.RunToMenus(second);
            Assert.False(global::App.IsFirstSession);
            Assert.True(global::App.NotifyNewVersion);
            Assert.Equal(4, global::App.User!.XPLevel);
            Assert.Equal(global::App.User.MaxEnergy, global::App.User.Energy);
        }
        finally
        {
            // The second host is disposed at the end of the try block, so it has let go of the
            // directory before the delete.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Sections_go_back_to_their_owners_and_old_saves_get_the_default_groups()
    {
        using var host = BootFixture.Game().Prepare();
        // "Kept" is a key that the owners don't write. Whether it is still there after a load and
        // a save tells if a section was passed through untouched or rebuilt by its owner.
        var offers = new SaveObject { ["Kept"] = 3 };
        var document = SaveCandidates.Document(level: 2, xp: 0);
        document.Root["Offers"] = offers;
        document.Root["TurnOnNotificationsOfferInteractor"] = new SaveObject { ["Kept"] = 1 };
        document.Root["HelpsToReachSecondCity"] = new SaveObject { ["Kept"] = 2 };
        document.Root["CustomPrefs"] = new SaveObject { ["Ints"] = new SaveObject { ["AudioEnabled"] = 0 } };
        Assert.True(document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));

        GameBoot.RunToMenus(host);

        // The default is 1, so false can only come from the 0 stored under CustomPrefs.
        Assert.False(global::App.AudioEnabled);
        var saved = global::App.CreateGameSaveDocument().Root;
        // The offers now own their section: an old kept one loads as nothing bought and saves in their shape.
        var savedOffers = (SaveObject)saved["Offers"]!;
        Assert.False(savedOffers.Has("Kept"));
        Assert.True(savedOffers.Has("Packs"));
        foreach (var owner in new[] { "TurnOnNotificationsOfferInteractor", "HelpsToReachSecondCity" })
            Assert.False(Assert.IsType<SaveObject>(saved[owner]).Has("Kept"));
        // The document has no "ABTestsGroups" section, so every test gets its default: -1 for the
        // two touch control tests and 0 for the others.
        foreach (var test in Enum.GetValues<global::App.ABTest>())
        {
            var expected = test is global::App.ABTest.TouchControl or global::App.ABTest.TouchControlIphone ? -1 : 0;
            Assert.Equal(expected, global::App.GetABTestGroup(test));
        }
        Assert.Equal(global::App.BuildNumber, (string)saved["BuildNumber"]);
        // The comparison is by order as well as by content: adding, removing or moving a section
        // in the saved document fails here.
        Assert.Equal(
            ["CustomPrefs", "UserProfile", "Store", "Offers", "DailyBonus", "DailyMission", "StartupBanners", "RemoteOffer",
             "FinishLevelRewardVideoInteractor", "TurnOnNotificationsOfferInteractor", "TimeLimitedEventInteractor",
             "CloudSaveReminderScheduler", "WantedPinTutorialInteractor", "HelpsToReachSecondCity", "RewardBoostInteractor",
             "TournamentManager", "ABTestsGroups", "UseTouchControl", "BuildNumber"],
            saved.Select(entry => entry.Key));
    }

    /// <summary>
    /// Without a stored "UseTouchControl" the result is false, even though the TouchControlIphone
    /// group is 4; a stored true comes back as true.
    /// </summary>
    [Theory]
    [InlineData(null, 4, false)]
    [InlineData(true, 4, true)]
    public void Stored_groups_and_touch_controls_are_read_back(bool? storedTouch, int iphoneGroup, bool expectedTouch)
    {
        using var host = BootFixture.Game().Prepare();
        var document = SaveCandidates.Document(level: 2, xp: 0);
        // Two entries must have no effect: "NoSuchTest" names no test and must not stop the load,
        // and "economy" differs from "Economy" in case only, so the expected group stays 2 and not
        // 3.
        document.Root["ABTestsGroups"] = new SaveObject { ["TouchControlIphone"] = iphoneGroup, ["Economy"] = 2, ["NoSuchTest"] = 5, ["economy"] = 3 };
        // For null the key is left out altogether instead of being stored as false.
        if (storedTouch is { } touch) document.Root["UseTouchControl"] = touch;
        Assert.True(document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));

        GameBoot.RunToMenus(host);

        Assert.Equal(2, global::App.GetABTestGroup(global::App.ABTest.Economy));
        Assert.Equal(iphoneGroup, global::App.GetABTestGroup(global::App.ABTest.TouchControlIphone));
        Assert.Equal(expectedTouch, (bool)global::App.CreateGameSaveDocument().Root["UseTouchControl"]);
    }

    /// <summary>
    /// Writes the files for one case. It needs a prepared host, because the paths come from
    /// AppPaths, and must run before the boot. None matches no case and so leaves the directories
    /// as they are.
    /// </summary>
    private static void Place(Files files)
    {
        switch (files)
        {
            case Files.Main5Internal7:
                // The higher level wins over the location: level 7 in the files directory is
                // loaded, giving marker 2.
                SaveCandidates.Write(SaveCandidates.Main, 5, xp: 1);
                SaveCandidates.Write(SaveCandidates.Internal, 7, xp: 2);
                break;
            case Files.Main7Internal7:
                // With equal levels the main file is preferred, giving marker 1.
                SaveCandidates.Write(SaveCandidates.Internal, 7, xp: 2);
                SaveCandidates.Write(SaveCandidates.Main, 7, xp: 1);
                break;
            case Files.OnlyMainBackup:
                SaveCandidates.Write(SaveCandidates.Main, 3, xp: 3);
                // The move leaves no main file, so marker 3 can only come from the backup.
                File.Move(SaveCandidates.Main + ".bin", SaveCandidates.Main + ".bin.bkp");
                break;
            case Files.MainBadMagic:
                // Differs from SaveBytes.Header in the fourth byte, 0x32 instead of 0x31. With no
                // backup there is nothing to load, and the reset is reported.
                File.WriteAllBytes(SaveCandidates.Main + ".bin", [0x46, 0x54, 0x44, 0x32, 0, 0, 0, 0, 0]);
                break;
            case Files.MainWithoutLevel:
                // The save is accepted, but its marker 1 is not: the expected XP is 0 in a session
                // that isn't the first.
                SaveCandidates.Write(SaveCandidates.Main, null, xp: 1);
                break;
            case Files.InternalWithoutLevel:
                // Unlike the main file, a save without a level in this location is passed over: a
                // new game starts and no reset is reported.
                SaveCandidates.Write(SaveCandidates.Internal, null, xp: 2);
                break;
            case Files.MainDamagedWithBackup:
                // The second save moves the first one to the backup; then the main file is damaged.
                SaveCandidates.Write(SaveCandidates.Main, 3, xp: 3);
                SaveCandidates.Write(SaveCandidates.Main, 4, xp: 4);
                Damage(SaveCandidates.Main + ".bin");
                break;
            case Files.MainDamaged:
                // A single save creates no backup, so after the damage nothing readable is left.
                SaveCandidates.Write(SaveCandidates.Main, 4, xp: 4);
                Damage(SaveCandidates.Main + ".bin");
                break;
        }
    }

    // A root that promises one entry whose kind is cut off by the end of the file.
    private static void Damage(string file) =>
        File.WriteAllBytes(file, SaveBytes.Hex(SaveBytes.Header + "01000000" + "0141"));
}
