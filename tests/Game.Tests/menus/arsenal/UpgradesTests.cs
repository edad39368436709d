/*
 * Exercises the upgrades screen for the user's selected weapon, whose levels are stored by part
 * name. Stored levels start at 0 while the labels start at 1, so the two differ by one throughout.
 * Tests open the screen from the hub, select a part through its toggle, then call the click
 * handlers and compare levels, labels and visibility. The tutorial flag, the video count and the
 * saved part names live outside the screen, and tests set them before selecting a part so that the
 * selection picks them up.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The upgrades screen: level labels, the free clip level of the lost-mission tutorial, the maxed panel, the delayed buy area, maximize, the silencer tutorial and the grey video button.</summary>
public sealed class UpgradesTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static Upgrades Upgrades => EngineObject.FindObjectOfType<Upgrades>(includeInactive: true)!;

    /// <summary>
    /// Read from the user each time, so it follows a change of the selected weapon.
    /// </summary>
    private static WeaponData Weapon => MenusFixture.User.SelectedWeapon!;

    /// <summary>
    /// Takes the player's way in, through the hub's upgrades button, so the hub must be shown
    /// first.
    /// </summary>
    private void Open()
    {
        _menus.ShowHub();
        MenusFixture.Hub.OnClickToUpgrades();
        _menus.Host.Step(1.0);
    }

    /// <summary>
    /// Turns on the toggle of the part with this name. The step is only 0.1 seconds, short enough
    /// that delayed effects, such as the silencer tutorial, have not happened yet.
    /// </summary>
    private void Select(string part)
    {
        Upgrades._upgradePartsName.First(b => b.PartName == part).GetComponent<Toggle>()!.Set(true);
        _menus.Host.Step(0.1);
    }

    /// <summary>
    /// Found by its child name under the buy area, so renaming that object in the scene breaks
    /// these tests.
    /// </summary>
    private static SceneObject VideoButton => Upgrades._buyAreasParent!.Transform.Find("ButtonVideo")!.SceneObject;

    [Fact]
    public void A_part_at_level_zero_reads_level_one_and_offers_level_two_and_stays_selected()
    {
        Open();
        Assert.Same(MenusFixture.Control._upgradesScreen, MenusFixture.Control.CurrentScreen);
        // Stored level 0 is displayed as level 1, so the next purchase is offered as level 2.
        Assert.Equal(0, Weapon.Upgrades["Scope"]);
        Select("Scope");
        Assert.Equal("Level 1", Upgrades._currentLevelLabel!.Text);
        Assert.Equal("Upgrade to level 2", Upgrades._buyAreaTitleLabel!.Text);
        Assert.True(MenusFixture.Shown(Upgrades._buyAreasParent));

        var toggle = Upgrades._upgradePartsName.First(b => b.PartName == "Scope").GetComponent<Toggle>()!;
        // Switching off the selected part's toggle is refused, so one part stays selected.
        toggle.Set(false);
        Assert.True(toggle.Value);
        Assert.Equal("Scope", Upgrades.SelectedPartName);
    }

    [Fact]
    public void The_free_clip_level_gives_one_level_once_and_a_stale_tap_gives_nothing()
    {
        Open();
        // With this flag on, selecting the clip offers the free button in place of the buy panel.
        global::App.BeTutorialUpdateByFail = true;
        Select("Clip");
        Assert.True(MenusFixture.Shown(Upgrades._btnFreeUpdate));
        Assert.False(MenusFixture.Shown(Upgrades._buyPanel!.SceneObject));

        Upgrades.OnClickToFreeUpdate();
        // The second call stands for a late tap. The first has already cleared the flag, so the
        // level stays at 1.
        Upgrades.OnClickToFreeUpdate();
        Assert.Equal(1, Weapon.Upgrades["Clip"]);
        Assert.False(global::App.BeTutorialUpdateByFail);
        Assert.False(MenusFixture.Shown(Upgrades._btnFreeUpdate));
    }

    [Fact]
    public void A_maxed_clip_shows_the_maxed_panel_and_ends_the_tutorial()
    {
        var clip = Weapon.GetPartUpgrade("Clip")!;
        // A level equal to the number of upgrades means that none is left to buy.
        Weapon.Upgrades["Clip"] = clip.Upgrades.Count;
        Open();
        global::App.BeTutorialUpdateByFail = true;
        Select("Clip");
        Assert.True(MenusFixture.Shown(Upgrades._maxedOutPanel));
        Assert.False(MenusFixture.Shown(Upgrades._buyAreasParent));
        // Selecting the maxed clip must clear the flag, since there is no level left for the
        // tutorial to give.
        Assert.False(global::App.BeTutorialUpdateByFail);
    }

    [Fact]
    public void After_a_level_the_buy_area_comes_back_only_after_the_delay_and_other_weapons_are_ignored()
    {
        Open();
        Select("Scope");
        MenusFixture.User.SoftCurrency = 1_000_000;
        // The level rises at once, but the buy area hides and a reveal is left pending.
        Upgrades._buyPanel!.BuySoftCurrency(null);
        Assert.Equal(1, Weapon.Upgrades["Scope"]);
        Assert.False(MenusFixture.Shown(Upgrades._buyAreasParent));
        Assert.True(Upgrades.RevealPending);
        // Half the delay has passed here and one and a half after the next step, so the two checks
        // lie clearly on either side of the reveal.
        _menus.Host.Step(Upgrades._buyPanelDelay * 0.5);
        Assert.False(MenusFixture.Shown(Upgrades._buyAreasParent));
        _menus.Host.Step(Upgrades._buyPanelDelay);
        Assert.True(MenusFixture.Shown(Upgrades._buyAreasParent));
        Assert.Equal("Level 2", Upgrades._currentLevelLabel!.Text);

        var other = MenusFixture.User.Inventory.OfType<WeaponData>().First(w => !ReferenceEquals(w, Weapon));
        // A level written on a weapon that is not on show must not hide the buy area or start
        // another reveal.
        other.Upgrades["Scope"] = 1;
        Assert.True(MenusFixture.Shown(Upgrades._buyAreasParent));
        Assert.False(Upgrades.RevealPending);
    }

    [Fact]
    public void Maximize_without_a_paid_delivery_changes_nothing()
    {
        Open();
        Select("Scope");
        MenusFixture.User.HardCurrency = 0;
        // The tap alone must neither raise the level nor take the balance below zero.
        Upgrades.OnClickToMax();
        Assert.Equal(0, Weapon.Upgrades["Scope"]);
        Assert.Equal(0, MenusFixture.User.HardCurrency);
    }

    [Fact]
    public void The_silencer_tutorial_shows_once_two_seconds_after_selection_and_hides_the_video_button()
    {
        Open();
        MenusFixture.User.HasSeenSilencerTutorial = false;
        Select("Silencer");
        Assert.False(VideoButton.ActiveSelf);
        // With the 0.1 seconds spent in Select this makes 1.6, short of the two-second wait; the
        // next step brings it to 2.6, past it.
        _menus.Host.Step(1.5);
        Assert.False(MenusFixture.User.HasSeenSilencerTutorial);
        _menus.Host.Step(1.0);
        Assert.True(MenusFixture.User.HasSeenSilencerTutorial);
        Assert.Equal("Silencer", Upgrades._dialogPopup!._title!.Text);
    }

    // Each case: video upgrades left today, the parts already upgraded by video, whether the Scope's button is grey.
    [Theory]
    [InlineData(3, "", false)]
    [InlineData(3, "|Grip", false)]
    [InlineData(3, "|Grip|Scope", true)]
    [InlineData(0, "", true)]
    public void The_video_button_turns_grey_for_a_used_part_or_an_empty_count(int left, string used, bool grey)
    {
        Open();
        DataManager.Instance.UpgradsByLookVideoTimes = left;
        // Each used part is saved with a bar in front of its name. "|Grip" therefore leaves the
        // Scope free, while "|Grip|Scope" marks it as used.
        UPlayerUtils.Save(DataManager.UpgradeEquipentNameKey, used);
        Select("Scope");
        Assert.True(VideoButton.ActiveSelf);
        // The button stays active in each case; only its default colour tells whether a video can
        // be used.
        Assert.Equal(grey ? Upgrades.VideoUsedColor : Upgrades._videoReadyColor, VideoButton.GetComponent<Button>()!.DefaultColor);
    }

    // Each case: whether the video list has the store's diamond video, and whether the upgrade's video starts.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_upgrade_plays_only_when_the_store_video_is_configured(bool configured)
    {
        Open();
        // The upgrade's video depends on the store's free-diamond entry, so removing that entry
        // leaves nothing to play.
        if (!configured) ADControl.instance.watchVideoConfigs.RemoveAll(c => c.watchType == WatchVideoType.StoreFreeDiamonds);
        DataManager.Instance.UpgradsByLookVideoTimes = 3;
        UPlayerUtils.Save(DataManager.UpgradeEquipentNameKey, "");
        Select("Scope");
        bool? answer = null;

        // When the video starts, the count drops from 3 to 2 and the part is saved at once, while
        // the callback is still waiting. Without the entry the callback gets false immediately and
        // nothing is used up.
        Upgrades._buyPanel!.UpgradeByVideo(result => answer = result);

        Assert.Equal(configured, ADControl.instance.BeShowVideo);
        Assert.Equal(configured ? 2 : 3, DataManager.Instance.UpgradsByLookVideoTimes);
        Assert.Equal(configured ? "|Scope" : "", UPlayerUtils.GetString(DataManager.UpgradeEquipentNameKey, ""));
        Assert.Equal(configured ? null : false, answer);
    }
}
