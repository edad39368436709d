namespace Game.Tests.Pvp.Match;

public sealed class SinglePVPLevelControllerTests
{
    [Fact]
    public void The_one_rival_match_draws_its_rival_from_the_fight_list_and_runs_as_the_match_everything_reaches()
    {
        using var match = new PVPMatchFixture(singleRival: true);
        var level = Assert.IsType<SinglePVPLevelController>(match.Level);
        var fightList = PVPDataManager.Instance!.PVPPlayerList;

        Assert.Contains(level._pvpRivalUser, fightList);
        // The combatants, the HUD and the screens find it as the running match.
        Assert.Same(level, PVPLevelController.Instance);
        Assert.Same(level, SinglePVPLevelController.Instance);
        // All seven bots are still dressed from the whole list.
        Assert.Equal(fightList.Select(u => u.nickname), match.Bots.Select(b => b.KillerInfo!.nickname));
        Assert.NotNull(level.HUD);

        match.StartMatch();
        Assert.Equal(LevelController.LevelState.Sniping, level.State);
    }
}
