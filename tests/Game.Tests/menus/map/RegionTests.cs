/*
 * Covers the pages of the map's carousel: which of them are blanked, how a tapped pin changes its
 * region's level type, and how a page retries a failed download. Page and PinnedPage assemble a
 * Region by hand, while MenusFixture supplies the user's regions and the App state. A tap travels
 * from the toggle's Changed event to the page's ToggleValueChanged, which writes SelectedLevelType
 * on the region data.
 */
using Engine;
using Engine.Core;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

public sealed class RegionTests
{
    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    private static Region Page(RegionData data)
    {
        var obj = new SceneObject("Page" + data.Number);
        // Kept inactive while the fields are filled, so that whatever the page does on becoming
        // active finds its data in place.
        obj.SetActive(false);
        var page = obj.AddComponent<Region>();
        page._data = data;
        page._lockedObject = new SceneObject("Locked");
        page._unlockedBackground = new SceneObject("Background").AddComponent<TextureWidget>();
        obj.SetActive(true);
        return page;
    }

    /// <summary>
    /// Puts the toggle and the pin on one object and returns both: the page is given the pin or the
    /// toggle, and a test taps the toggle.
    /// </summary>
    private static (Toggle Toggle, T Pin) Pin<T>(LevelData.Type type, int index)
        where T : MapMissionPin
    {
        var obj = new SceneObject(type.ToString());
        var toggle = obj.AddComponent<Toggle>();
        var pin = obj.AddComponent<T>();
        (pin._levelType, pin._repetitionIndex) = (type, index);
        return (toggle, pin);
    }

    private static Region PinnedPage(RegionData data, out Toggle normal, out Toggle special)
    {
        var page = Page(data);
        var (n, normalPin) = Pin<MapMissionPinNormal>(LevelData.Type.Normal, 0);
        var (s, specialPin) = Pin<MapMissionPinSpecial>(LevelData.Type.Special, 0);
        var (r, _) = Pin<MapMissionPin>(LevelData.Type.Repetition, 0);
        (page.MissionPinNormal, page.MissionPinSpecial, page.RepetitionMissionToggles) = (normalPin, specialPin, [r]);
        // This subscription is the link by which a tap reaches the page, so it must exist before a
        // test clicks.
        foreach (var toggle in new[] { n, s, r }) toggle.Changed.Add(page.ToggleValueChanged);
        (normal, special) = (n, s);
        return page;
    }

    /// <summary>
    /// With page 3 selected, pages 2 and 4 are one away and stay, while 1 and 5 are two away and go
    /// blank. Page 0 is three away but stays because it is downloading.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, true)]
    [InlineData(2, 3, false, false)]
    [InlineData(4, 3, false, false)]
    [InlineData(5, 3, false, true)]
    [InlineData(0, 3, true, false)]
    public void Pages_beyond_the_selections_neighbours_are_blanked_unless_downloading(int page, int selected, bool downloading, bool blanked) =>
        Assert.Equal(blanked, RegionPage.IsBlanked(page, selected, downloading));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_a_pin_chooses_its_level_type_unless_it_is_already_chosen_or_the_pvp_tutorial_runs(bool tutorial)
    {
        using var menus = new MenusFixture();
        var region = Regions[0];
        region.SelectedLevelType = LevelData.Type.Normal;
        if (region.RepetitionLevels.Count > 0) region.SelectedRepetitionIndex = 0;
        var page = PinnedPage(region, out var normal, out var special);
        page.UpdateUI();
        Assert.True(normal.Value);
        global::App.beTutorialMapPVP = tutorial;

        // A plain flip would turn the toggle off here; a tap on the pin already chosen has to
        // leave it on.
        normal.OnClick();
        Assert.True(normal.Value);
        Assert.Equal(LevelData.Type.Normal, region.SelectedLevelType);

        special.OnClick();
        Assert.Equal(tutorial ? LevelData.Type.Normal : LevelData.Type.Special, region.SelectedLevelType);
    }

    [Fact]
    public void A_failed_download_is_retried_every_two_seconds_of_real_time_even_when_the_game_is_paused()
    {
        using var menus = new MenusFixture();
        // Without a manifest the download fails. It is removed before the page becomes active, so
        // the error already shows when the loop starts.
        typeof(Bundles).GetField("_manifest", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(global::App.Bundles, null);
        var widget = new SceneObject("Status");
        var status = widget.AddComponent<RegionDownloadStatus>();
        status._errorRoot = new SceneObject("Error");
        status._errorRoot.Transform.Parent = widget.Transform;
        var obj = new SceneObject("Page");
        obj.SetActive(false);
        var page = obj.AddComponent<Region>();
        (page._data, page._downloadStatus) = (Regions[0], status);
        obj.SetActive(true);
        Assert.True(status.ErrorShowing);
        // Stops scaled time, so only a clock that ignores the time scale can bring the retries
        // about.
        Time.TimeScale = 0f;
        var retries = new List<float>();

        for (var i = 0; i < 70; i++)
        {
            // A retry shows as a change of _lastRetry across one step. The 70 steps of 0.1 make 7
            // seconds, enough for three retries two seconds apart, or four if one comes near the
            // start.
            var before = page._lastRetry;
            menus.Host.Step(0.1);
            if (page._lastRetry != before) retries.Add(page._lastRetry);
        }

        Assert.InRange(retries.Count, 3, 4);
        // A retry can only happen on a step, so a gap may run up to a step past two seconds; 2.25
        // leaves some room beyond that.
        Assert.All(retries.Zip(retries.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2.0f, 2.25f));
    }
}
