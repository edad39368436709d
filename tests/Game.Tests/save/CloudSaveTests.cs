/*
 * Covers the local side of cloud saving: the stamp that ties a save to a device and version, the
 * reminder to connect, and the decision taken on a fetched state. The first two run inside a
 * started game and go through its App objects. The last calls Classify directly with hand-made
 * metadata, so it needs no game or network.
 */
using Engine.Storage;
using Framework;
using Game.Tests.Data;
using FetchType = CloudSaveFetchResult.CloudSaveFetchResultType;

namespace Game.Tests.Save;

public sealed class CloudSaveTests
{
    [Fact]
    public void A_new_game_deletes_both_stamp_keys_even_when_they_were_never_written()
    {
        using var game = new InGame();
        Preferences.SetString(CloudSave.CurrentHeadKey, "tablet");
        Preferences.SetInt(CloudSave.CurrentVersionKey, 7);

        global::App.Instance!.NewGame();
        Assert.False(Preferences.HasKey(CloudSave.CurrentHeadKey));
        Assert.False(Preferences.HasKey(CloudSave.CurrentVersionKey));

        // The keys are already gone here, so this second new game shows that deleting absent keys
        // does no harm.
        global::App.Instance.NewGame();
        Assert.False(Preferences.HasKey(CloudSave.CurrentHeadKey));
        Assert.Equal(0, global::App.CloudSave!.LocalMetadata!.Version);
        Assert.Equal(CloudSaveProfileMetadata.NoAppVersion, global::App.CloudSave.LocalMetadata.AppVersion);
    }

    [Fact]
    public void The_reminder_date_is_set_once_after_the_first_spec_ops_mission_and_survives_saving()
    {
        using var game = new InGame();
        var scheduler = global::App.CloudSaveReminderScheduler!;
        var region = InGame.User.Regions[0];

        // Written before the first Spec Ops completion, the section loads back as unset.
        var unset = scheduler.Save(new SaveDocument(0));
        // An unset date is written as the first day of year 1, not left out.
        Assert.Equal("0001-01-01T00:00:00.0000000", (string)((SaveObject)unset)["FirstSpecOpsCompletedTime"]);

        region.NormalLevels[0].Win();
        // Winning normal levels alone does not start the reminder; a completed special level is
        // needed.
        Assert.True(scheduler.IsFirstSpecOpsTimeNull);
        Assert.Empty(scheduler.Notifications());

        region.SpecialLevels[0].IsCompleted = true;
        region.NormalLevels[1].Win();
        var first = scheduler.FirstSpecOpsCompletedTime;
        Assert.Equal(Engine.Time.Now, first);
        // Moves the clock on, so that a date stamped again by the next win would differ from the
        // first.
        game.Host.StepFrame(3600);
        region.NormalLevels[2].Win();
        Assert.Equal(first, scheduler.FirstSpecOpsCompletedTime);

        var notification = Assert.Single(scheduler.Notifications());
        Assert.Equal(Localization.Get("CloudSaveReminder") + " ", notification.Message);
        // The reminder fires five days after the stored date, not after the latest win.
        Assert.Equal(first.AddDays(5), notification.FireTime);

        var saved = scheduler.Save(new SaveDocument(0));
        var reloaded = new Engine.Core.SceneObject("Reloaded").AddComponent<CloudSaveReminderScheduler>();
        reloaded.Load(saved, new SaveDocument(0));
        // Both sides are turned to UTC, so the comparison does not depend on the kind of date that
        // loading produces.
        Assert.Equal(first.ToUniversalTime(), reloaded.FirstSpecOpsCompletedTime.ToUniversalTime());
        // Loading the unset section over a set date must clear it again.
        reloaded.Load(unset, new SaveDocument(0));
        Assert.True(reloaded.IsFirstSpecOpsTimeNull);

        InGame.User.HasReceivedFacebookGems = true;
        Assert.Empty(scheduler.Notifications());
    }

    /// <summary>
    /// The local device is "phone". A state with its own head is never newer, even at version 9
    /// against 3, so progress alone decides between UpToDate and Ahead. For "tablet" the version
    /// must be strictly higher: 3 against 3 is not newer, while 4 against 3 gives CanFastForward,
    /// or Conflict once progress has been made.
    /// </summary>
    public static TheoryData<string?, int, int, bool, FetchType> Fetches => new()
    {
        // fetched head, fetched version, local version, progress made, result
        { "phone", 9, 3, false, FetchType.UpToDate },
        { "phone", 9, 3, true, FetchType.Ahead },
        { "tablet", 3, 3, false, FetchType.UpToDate },
        { "tablet", 2, 3, true, FetchType.Ahead },
        { "tablet", 4, 3, false, FetchType.CanFastForward },
        { "tablet", 4, 3, true, FetchType.Conflict },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void A_fetched_state_is_ours_unless_another_device_wrote_a_newer_one(string? head, int fetchedVersion, int localVersion,
        bool madeProgress, FetchType expected)
    {
        var fetched = new CloudSaveProfileMetadata(new Dictionary<string, object?>
        {
            ["head"] = head,
            ["version"] = fetchedVersion,
            ["app_version"] = "1.10",
        });
        var local = new CloudSaveProfileMetadata(new Dictionary<string, object?> { ["head"] = "phone", ["version"] = localVersion });
        var info = new CloudSaveProfileInfo(new Dictionary<string, object?> { ["level"] = 12L });

        var result = CloudSave.Classify(fetched, info, local, "phone", madeProgress, "1.9");

        Assert.Equal(expected, result.type);
        // Versions are compared number by number: 1.9 is older than 1.10, though as text it would
        // sort after it.
        Assert.False(result.isAppUpToDate);
        // The server's level is handed over just for the two results in which the server holds a
        // newer state.
        Assert.Equal(expected is FetchType.CanFastForward or FetchType.Conflict ? 12 : null, result.serverMetadata?.Level);
        // With nothing fetched the result is Offline, even though progress was made.
        Assert.Equal(FetchType.Offline, CloudSave.Classify(null, null, local, "phone", true, "1.9").type);
        // A missing third part counts as zero, so 1.10.0 is recent enough for 1.10.
        Assert.True(CloudSave.Classify(fetched, info, local, "phone", false, "1.10.0").isAppUpToDate);
    }
}
