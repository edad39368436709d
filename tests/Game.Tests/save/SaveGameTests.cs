/*
 * Runs the booted game against real save files to check when App writes a save, what it carries
 * over from old ones and how it derives the key. BootFixture either starts the game at once or
 * prepares a host, which lets a test put a save file in place before boot. App's state is static,
 * so these tests reach it through global::App.
 */
using Engine;
using Engine.Diagnostics;
using Framework;
using Game.Tests.App.Boot;

namespace Game.Tests.Save;

public class SaveGameTests
{
    [Fact]
    public void A_save_asked_for_while_quitting_is_forced_writes_nothing()
    {
        using var host = BootFixture.Game().Start();
        global::App._forceQuit = true;

        Assert.False(global::App.SaveGame());
        Assert.False(File.Exists(SaveCandidates.Main + ".bin"));

        // The flag is static and is cleared by hand; the successful save that follows shows that
        // it alone blocked the first one.
        global::App._forceQuit = false;
        Assert.True(global::App.SaveGame());
    }

    [Fact]
    public void An_old_event_section_that_is_not_an_object_is_dropped()
    {
        using var host = BootFixture.Game().Prepare();
        var document = SaveCandidates.Document(level: 3, xp: 0);
        document.Root["ChristmasInteractor"] = 12;
        // The file has to be written between Prepare and RunToMenus, so that boot finds it and
        // loads the number 12 where a section object belongs.
        Assert.True(document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));
        GameBoot.RunToMenus(host);

        Assert.False(global::App.CreateGameSaveDocument().Root.Has("ChristmasInteractor"));
    }

    [Fact]
    public void Save_and_reset_writes_the_document_without_a_key_and_boots_from_it()
    {
        using var host = BootFixture.Game().Start();
        var first = global::App.Instance!;
        using var capture = Log.Capture();
        Assert.False(global::App.SaveAndReset(null));
        Assert.True(capture.Contains(LogLevel.Error, "Could not load game"));
        Assert.Null(global::App.DocRoot(null));

        global::App.User!.XPLevel = 9;
        var document = global::App.CreateGameSaveDocument();
        Assert.Same(document.Root, global::App.DocRoot(document));
        // The document was taken at level 9. Changing the live profile to 2 afterwards means the
        // final 9 can only come from the document.
        global::App.User.XPLevel = 2;

        Assert.True(global::App.SaveAndReset(document));
        // The flag byte after the magic and the reserved word: 0, no key.
        Assert.Equal(0, File.ReadAllBytes(SaveCandidates.Main + ".bin")[8]);
        // Waits for a different App instance that has settled in the menus; the old instance would
        // otherwise satisfy the check too early.
        host.RunUntil(() => global::App.Instance is { } app && app != first && !app.ChangingScene
            && host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus);
        Assert.Equal(9, global::App.User!.XPLevel);
    }

    [Fact]
    public void A_player_id_in_guid_form_gives_a_key_of_its_own()
    {
        using var host = BootFixture.Game().Prepare();
        var defaultKey = global::App.DefaultSaveGameKey!;

        Assert.Equal(defaultKey, global::App.SaveGameKeyFromUserId("not-a-guid"));
        Assert.Equal(defaultKey, global::App.SaveGameKeyFromUserId(""));
        var own = global::App.SaveGameKeyFromUserId("0f8fad5b-d9cb-469f-a165-70867728950e")!;
        var other = global::App.SaveGameKeyFromUserId("7c9e6679-7425-40de-944b-e07fc1f90ae7")!;
        Assert.Equal(16, own.Length);
        Assert.NotEqual(defaultKey, own);
        Assert.NotEqual(own, other);
        // The same id in upper case without hyphens gives the same key, so the spelling of a GUID
        // does not matter.
        Assert.Equal(own, global::App.SaveGameKeyFromUserId("0F8FAD5BD9CB469FA16570867728950E"));
    }
}
