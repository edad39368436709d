namespace Game.Tests.Mission.Play;

public sealed class HeadShotTests
{
    // The solid body around a person wraps his hit zones: a shot held on the head must reach the
    // head zone inside, not stop at the body and count as a body shot.
    [Fact]
    public void A_shot_held_on_a_target_s_head_in_a_shipped_mission_is_a_head_shot()
    {
        using var play = new MissionPlay(ShippedMissions.Named("City1_N02"));
        play.Play(play.Marksman());

        Assert.Equal(LevelController.MissionResultState.Win, play.Level.MissionResult);
        var hit = Assert.Single(play.Level.Player!.LastHits, h => h.person is not null);
        Assert.Equal(KillType.Head, hit.killType);
    }
}
