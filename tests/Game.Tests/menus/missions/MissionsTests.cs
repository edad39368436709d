/*
 * Tests what the Missions panel does when a mission is started, stepped through or left. Most
 * tests create a MenusFixture first, then a MissionPanel, select a level, call UpdateUI and only
 * then press Start. TryStartMission can end in an energy popup, a weapon popup or the hand-over of
 * the level, which shows as ChangingScene on the App. Energy, the selected weapon and the level
 * are shared user state, so each test sets those its outcome depends on.
 */
using Engine;
using Game.Tests.Data;

namespace Game.Tests.Menus;

public sealed class MissionsTests
{
    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    [Fact]
    public void Too_little_energy_opens_only_its_popup_and_the_first_two_taps_log_their_guide_steps()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        Regions.SelectedLevel = Regions[0].NormalLevels[3];
        panel.Panel.UpdateUI();
        MenusFixture.User.Energy = 0;
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();

        // Three taps against two expected guide steps, so the third shows that the logging has
        // stopped.
        for (var i = 0; i < 3; i++) panel.Panel.TryStartMission();

        Assert.True(MissionPanel.Open(MissionPanel.OutOfEnergy));
        Assert.False(MissionPanel.Open(panel.Recommended) || MissionPanel.Open(panel.Required) || MissionPanel.Open(panel.OneLine));
        Assert.Null(global::App.CurrentLevel);
        Assert.Equal(["第1次点击关卡界面开始游戏按钮", "第2次点击关卡界面开始游戏按钮"], publisher.Ids("guide"));
    }

    [Theory]
    [InlineData(APP_Version.AdEdition, false)]
    [InlineData(APP_Version.DomesticAndroidPromo, true)]
    public void Out_of_energy_the_promotional_edition_offers_unlimited_energy_in_place_of_the_refill(APP_Version edition, bool unlimited)
    {
        using var menus = new MenusFixture();
        // The edition is read from this manager, so it is set before the panel is built and Start
        // is pressed.
        new Engine.Core.SceneObject("Score").AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        var panel = new MissionPanel();
        Regions.SelectedLevel = Regions[0].NormalLevels[3];
        panel.Panel.UpdateUI();
        MenusFixture.User.Energy = 0;

        panel.Panel.TryStartMission();

        // Comparing pairs checks both popups at once: the ad edition expects the refill open and
        // the other closed, (true, false), and the promotional one expects (false, true).
        Assert.Equal((!unlimited, unlimited), (MissionPanel.Open(MissionPanel.OutOfEnergy), MissionPanel.Open(PanelControl.Instance!._watchUnlimitedEnergy!)));
    }

    [Fact]
    public void Both_portraits_show_the_selected_regions_picture_also_while_it_is_locked()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var preview = new Engine.Core.SceneObject("Preview").AddComponent<Engine.UI.TextureWidget>();
        var unlock = new Engine.Core.SceneObject("Unlock").AddComponent<Engine.UI.TextureWidget>();
        (panel.Panel._regionPreviewPortrait, panel.Panel._regionUnlockPortrait) = (preview, unlock);
        Regions.SelectedLevel = Regions[0].NormalLevels[3];
        // Guards the premise that the second pass of the loop looks at a locked region.
        Assert.False(Regions[1].IsUnlocked);

        var pictures = new List<Engine.UI.Drawing.IUITexture>();
        foreach (var region in new[] { Regions[0], Regions[1] })
        {
            Regions.Selected = region;
            panel.Panel.UpdateUI();
            Assert.Same(preview.MainTexture, unlock.MainTexture);
            pictures.Add(preview.MainTexture!);
        }
        // Without this, two portraits stuck on one picture would pass the check inside the loop.
        Assert.NotSame(pictures[0], pictures[1]);
    }

    /// <summary>
    /// The level's huge damage demand alone brings up Recommended, and with the Falcon selected as
    /// well it becomes Required. The aggressive flag takes precedence over both, so its two rows
    /// end in OneLine.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Recommended")]
    [InlineData(false, true, "Required")]
    [InlineData(true, false, "OneLine")]
    [InlineData(true, true, "OneLine")]
    public void Unmet_demands_open_exactly_one_weapon_popup(bool aggressive, bool required, string open)
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var level = Regions[0].NormalLevels[3];
        ((WeaponData.Params)level.CurrentMissionInfo.WeaponRequirements).Damage = 1e6f;
        if (required)
        {
            // A rifle beyond the player's tier must be upgraded past, whatever the level.
            var beyond = InGame.Weapon("Falcon");
            beyond.Amount = 1;
            MenusFixture.User.SelectedWeapon = beyond;
        }
        Regions.SelectedLevel = level;
        panel.Panel.UpdateUI();
        // Plenty of energy, so that the out-of-energy popup cannot answer in place of the weapon
        // demands.
        MenusFixture.User.Energy = 99;
        global::App.ShouldShowAggressiveUpgradesPopup = aggressive;
        // Confirms that the weapon setup gave the case its row asks for, before Start is pressed.
        Assert.Equal(required, MenusFixture.User.IsUpgradeRequired);

        panel.Panel.TryStartMission();

        // Gathers the names of all open popups, so a second one opening beside the expected one
        // fails the test too.
        var opened = new[] { panel.Recommended, panel.Required, panel.OneLine }.Where(MissionPanel.Open).Select(p => p.SceneObject.Name);
        Assert.Equal([open], opened);
        Assert.False(global::App.Instance!.ChangingScene);
    }

    [Fact]
    public void With_energy_and_no_demands_start_hands_the_level_over_and_closes_the_gate()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var level = Regions[0].NormalLevels[3];
        Regions.SelectedLevel = level;
        panel.Panel.UpdateUI();
        MenusFixture.User.Energy = 99;
        // Either demand would open a weapon popup and keep the level from being handed over.
        Assert.False(MenusFixture.User.IsUpgradeRequired || MenusFixture.User.IsUpgradeRecommended);
        var willStart = 0;
        panel.Panel.WillStartMission += () => willStart++;

        panel.Panel.TryStartMission();

        // The event, the disabled button and the scene change are checked with no host step
        // between, so all three must happen within TryStartMission.
        Assert.Equal(1, willStart);
        Assert.False(panel.Start.IsEnabled);
        Assert.True(global::App.Instance!.ChangingScene);
    }

    [Fact]
    public void A_first_time_spec_ops_level_starts_only_once_its_presentation_stops()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var special = Regions[0].SpecialLevels[0];
        Regions.SelectedLevel = special;
        panel.Panel.UpdateUI();

        // Set explicitly, because a completed level would go straight to the scene change, as the
        // next test shows.
        special.IsCompleted = false;
        panel.Panel.StartMission();
        // Frames pass while the presentation runs, to show that it holds the start back: no scene
        // change yet, and the button still enabled.
        menus.Host.StepFrames(2);
        Assert.True(panel.Presentation.Running);
        Assert.False(global::App.Instance!.ChangingScene);
        Assert.True(panel.Start.IsEnabled);
        panel.Presentation.OnContinue();
        // The start follows the end of the presentation a frame later, not within OnContinue as
        // far as this test demands.
        menus.Host.StepFrames(1);
        Assert.True(global::App.Instance.ChangingScene);
    }

    [Fact]
    public void A_completed_spec_ops_level_skips_the_presentation()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var special = Regions[0].SpecialLevels[0];
        special.IsCompleted = true;
        Regions.SelectedLevel = special;
        panel.Panel.UpdateUI();

        panel.Panel.StartMission();

        Assert.False(panel.Presentation.Running);
        Assert.True(global::App.Instance!.ChangingScene);
    }

    [Fact]
    public void Stepping_stops_at_the_furthest_level_reached_and_never_moves_a_repetition_level()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var normal = Regions[0].NormalLevels;
        Regions.SelectedLevel = normal[2];

        panel.Panel.NextMission();
        Assert.Same(normal[3], Regions.SelectedLevel);
        // The level at index 3 is the furthest one reached, so this second step forward stays
        // there; the step back then gives index 2.
        panel.Panel.NextMission();
        Assert.Same(normal[3], Regions.SelectedLevel);
        panel.Panel.PreviousMission();
        Assert.Same(normal[2], Regions.SelectedLevel);

        // A region without repetition levels has nothing to select here, and the test then covers
        // normal levels only.
        if (Regions[0].RepetitionLevels.Count > 0)
        {
            var repetition = Regions[0].RepetitionLevels[0];
            Regions.SelectedLevel = repetition;
            panel.Panel.NextMission();
            Assert.Same(repetition, Regions.SelectedLevel);
        }
    }

    [Fact]
    public void The_diamond_count_is_that_of_the_video_the_panel_plays()
    {
        using var menus = new MenusFixture();
        var configs = ADControl.instance.watchVideoConfigs;
        var played = configs.FindIndex(c => c.watchType == WatchVideoType.CoverDiamonds);
        // FindIndex gives -1 when no config matches, which would make the indexing below throw.
        Assert.True(played >= 0);
        // Keeps the reward's id and changes only its count, so that x7 in the label points to this
        // config. It is written before the panel exists, so the panel cannot have read the old
        // count.
        configs[played].rewardItemDatas[0] = new KivItemData(configs[played].rewardItemDatas[0].id, 7);
        var panel = new MissionPanel();
        panel.Panel.diamondsNum = new Engine.Core.SceneObject("Diamonds").AddComponent<Engine.UI.Label>();

        // The constructor has already activated the panel, before diamondsNum was assigned.
        // Switching it off and on makes it fill the label.
        panel.Panel.SceneObject.SetActive(false);
        panel.Panel.SceneObject.SetActive(true);

        Assert.Equal(Localization.Get("DiamondName") + "x7", panel.Panel.diamondsNum.Text);
    }

    [Fact]
    public void Leaving_the_map_on_a_locked_region_selects_the_last_unlocked_one()
    {
        using var menus = new MenusFixture();
        var panel = new MissionPanel();
        var top = Regions.Top!;
        // The region right after Top is the first locked one. This needs Top not to be the last
        // region in the list, or the index would be out of range.
        Regions.Selected = Regions[Regions.IndexOf(top) + 1];

        // Deactivating the panel stands for leaving the map, and the selection has to be corrected
        // within this call.
        panel.Panel.SceneObject.SetActive(false);

        Assert.Same(top, Regions.Selected);
    }
}
