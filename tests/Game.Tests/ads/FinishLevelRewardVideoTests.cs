/*
 * Checks when a mission start counts towards the finish-level video offer, and how the offer's two
 * flags pass through a save. The first test boots a level with or without a cached remote
 * configuration, sets the player's progress, calls OnStartMission and reads both counters. The
 * second calls Load and Save on the interactor directly.
 */
using Framework;
using Game.Tests.App.Boot;
using Game.Tests.Mission.SetUp;
using Xunit;

namespace Game.Tests.Ads;

public sealed class FinishLevelRewardVideoTests
{
    [Theory]
    [InlineData(false, LevelData.Type.Normal, 7, 0)]
    [InlineData(true, LevelData.Type.Normal, 7, 1)]
    [InlineData(true, LevelData.Type.Repetition, 7, 1)]
    [InlineData(true, LevelData.Type.Special, 7, 0)]
    [InlineData(true, LevelData.Type.TimeEvent, 7, 0)]
    [InlineData(true, LevelData.Type.Normal, 6, 0)]
    public void Mission_starts_count_only_when_enabled_for_ordinary_levels_past_the_sixth_and_nothing_is_offered(
        bool enabled, LevelData.Type type, int top, int counted)
    {
        using var level = new LevelSetUpFixture(() =>
        {
            // In the row with false no section is cached, and the counters have to stay at 0.
            if (enabled) BootFixture.CacheRemoteConfig("{\"FinishLevelRewardVideoInteractor\":{\"Enabled\":true}}");
        });
        var normal = global::App.User!.Regions[0].NormalLevels;
        // Progress decides, not the level being played: Level(3) is started in every row, yet a
        // top level of 7 counts and 6 does not.
        foreach (var done in normal.Take(top)) done.IsCompleted = true;
        Assert.Equal(top, normal.Top!.Number);
        var controller = level.Start(LevelSetUpFixture.Level(3), type);
        var offer = global::App.FinishLevelRewardVideoInteractor!;

        controller.OnStartMission();

        Assert.Equal((counted, counted), (offer.MissionsStartedSinceLastVideo, offer.MissionsStartedOnSession));
        Assert.False(offer.TryShowPopup());
        Assert.False(offer.ShouldPresent());
        // InRange includes both ends, so 3 and 5 pass here, as do 5 and 8 below.
        Assert.InRange(offer.NextMissionAfterSessionStart, 3, 5);
        Assert.InRange(offer.NextMissionAfterVideo, 5, 8);
    }

    [Fact]
    public void A_section_without_its_second_key_loads_the_first_alone_and_saving_writes_both()
    {
        using var level = new LevelSetUpFixture();
        var offer = global::App.FinishLevelRewardVideoInteractor!;
        var document = new SaveDocument();

        // Only one key is present, so hasEverCompleted must stay false instead of the load
        // failing.
        offer.Load(new SaveObject { [FinishLevelRewardVideoInteractor.SaveTag.SeenVideoLastTime] = true }, document);
        var saved = (SaveObject)offer.Save(document);

        Assert.Equal((true, false), (offer.seenVideoLastTime, offer.hasEverCompleted));
        Assert.Equal((true, false), (((SaveBool)saved[FinishLevelRewardVideoInteractor.SaveTag.SeenVideoLastTime]!).Value,
            ((SaveBool)saved[FinishLevelRewardVideoInteractor.SaveTag.HasEverCompleted]!).Value));
    }
}
