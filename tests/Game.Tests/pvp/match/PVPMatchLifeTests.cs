/*
 * Checks who takes part in a match and how the dead come back, against a real match that each test
 * builds through PVPMatchFixture. The numbers of opponents, bot points and perches given there
 * decide the case, so every test makes and disposes of its own. Where deaths matter, Arm gives the
 * bots a 1000-second search wait and StartMatch runs the countdown out. A death is then caused
 * directly, and either host time or a direct call brings the relive.
 */
using Xunit;

namespace Game.Tests.Pvp.Match;

/// <summary>Who comes back where: the fight list's opponents, bots and the player reliving.</summary>
public sealed class PVPMatchLifeTests
{
    [Fact]
    public void Seven_bots_are_named_in_order_and_the_seventh_is_a_virtual_player_when_the_list_has_six()
    {
        using var match = new PVPMatchFixture(opponents: 6);
        var bots = match.Bots;
        Assert.Equal(7, bots.Count);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => "机器人___" + i), bots.Select(b => b.SceneObject.Name));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Board" + i), bots.Take(6).Select(b => b.KillerInfo!.nickname));
        Assert.StartsWith("User_", bots[6].KillerInfo!.nickname, StringComparison.Ordinal);
        // The player holds the first place in the list, and equal scores keep list order, so
        // moving it would change who wins a tie.
        Assert.Same(match.Player, match.Level._allPVPPlayerList[0]);
        // Every bot on its own born point, the player 1.2 over a stand point.
        Assert.Equal(7, bots.Select(b => b._curBornTransform).Distinct().Count());
        Assert.Equal(match.Player._curBornTransform!.Position.Y + 1.2f, match.Player.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_bot_killed_while_every_born_point_is_held_stays_dead_and_one_with_a_free_point_comes_back()
    {
        // Seven bots on seven points leave none spare, so a free point can only come from a death.
        using var match = new PVPMatchFixture(botPoints: 7);
        match.Arm(PVPMatchFixture.Row(search: 1000f));
        match.StartMatch();
        var (first, second) = (match.Bots[0], match.Bots[1]);
        first.Dead(second);
        match.Host.Wait(2.5);
        Assert.False(first.SceneObject.ActiveSelf);
        // Its point is free again, so it comes back on it 5 seconds later.
        match.Host.Wait(5.5);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(first.dead);

        // The next one frees its point as it goes; once another has taken it, every point is held and it stays dead.
        Assert.Empty(match.Level._unusedPoints);
        match.Bots[2].Dead(second);
        match.Host.Wait(2.5);
        // Assert.Single also returns the one freed point, which is then moved by hand from the
        // unused list to the used one, as if another bot had taken it before the relive fell due.
        var freed = Assert.Single(match.Level._unusedPoints);
        match.Level._unusedPoints.Remove(freed);
        match.Level._usedPoints.Add(freed);
        match.Host.Wait(6);
        Assert.False(match.Bots[2].SceneObject.ActiveSelf);
        // The bot that found no point has left the waiting list too, so nothing is left to bring
        // it back later.
        Assert.Empty(match.Level._deadList);
    }

    [Fact]
    public void The_player_relives_on_another_stand_point_or_on_the_last_one_when_it_is_the_only_one()
    {
        using (var match = new PVPMatchFixture(playerPoints: 3))
        {
            match.Arm(PVPMatchFixture.Row(search: 1000f));
            match.StartMatch();
            var start = match.Player._lastBornTransform;
            // One more than the current health makes the hit deadly whatever health the player
            // started with.
            match.Player.TakeDamage(match.Bots[0], KillType.Body, match.Player._curHp + 1f);
            Assert.True(match.Player.dead);
            match.Host.Wait(5.5);
            Assert.False(match.Player.dead);
            Assert.NotSame(start, match.Player._curBornTransform);
            Assert.Equal(match.Player._hp, match.Player._curHp);
        }
        using (var single = new PVPMatchFixture(playerPoints: 1))
        {
            single.Arm(PVPMatchFixture.Row(search: 1000f));
            single.StartMatch();
            var only = single.Player._lastBornTransform;
            single.Player.TakeDamage(single.Bots[0], KillType.Body, single.Player._curHp + 1f);
            // PlayerRelive is called directly, so this half needs no waiting.
            single.Level.PlayerRelive();
            Assert.False(single.Player.dead);
            Assert.Same(only, single.Player._curBornTransform);
            Assert.Empty(single.Level._deadList);
        }
    }

    [Fact]
    public void The_players_health_row_is_held_inside_the_table_when_no_weapon_is_owned()
    {
        using var match = new PVPMatchFixture();
        foreach (var weapon in global::App.User!.AllWeapons) weapon.Amount = 0;
        Assert.Equal(0, match.Level.GetHaveGunMaxLv());
        var first = PVPVirtualData.Instance!._virtualGamePlayerInfo[0].Hp;
        // The cast drops any fraction, and a missing weapon counts as no upgrades. A first row of
        // 100 health with 50 upgrades would give 150.
        Assert.Equal((int)(first * (1f + 0.01f * (match.Level.PlayerWeapon?.TotalUpgrades ?? 0))), match.Level.GetPlayerHp());
    }
}
