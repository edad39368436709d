/*
 * Puts the bots of a match into chosen states and checks what follows, either from direct calls
 * such as TakeDamage and Dead or from stepped frames. A config row is armed before StartMatch and
 * sets health, attack, chances and timers; a search time of 1000 keeps the bots from picking
 * targets of their own. The sight-line test alone neither arms nor starts the match, as it only
 * needs the bots and the player in place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Game.Tests.Pvp.Match;

/// <summary>The bots in a running match: whom they pick, how they shoot, how hits score, and the marks.</summary>
public sealed class PVPBotTests : IDisposable
{
    private readonly PVPMatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    private List<PVPKiller> Bots => _match.Bots;

    [Fact]
    public void A_fifth_bot_that_draws_the_player_gets_no_target_but_a_strike_back_still_turns_it()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        // Four attackers fill the player's limit, after which GetPlayerAttackerNum answers false
        // and a searching bot may no longer take him.
        for (var i = 0; i < 4; i++) Bots[i].SetTarget(_match.Player);
        Assert.False(_match.Level.GetPlayerAttackerNum());

        // Bots 5 to 7 search at once and always want the player; their only other choices are bots.
        var row = PVPMatchFixture.Row(findPlayer: 100f, strikeBack: 100f, search: 0f);
        // The row and the zero timer go to the fifth bot alone. The timer must be reset as well,
        // because it was loaded from the armed row and would otherwise still hold its long wait.
        var fifth = Bots[4];
        fifth._gameInfo = row;
        fifth._searchTimer = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            _match.Host.StepFrame();
            Assert.NotSame(_match.Player, fifth._curTarget);
        }
        // The target is cleared first so that only the strike back can set it. With a chance of
        // 100 it turns to the player despite the four attackers and joins the list as one more.
        fifth.SetTarget(null);
        fifth.SetStrikeBack();
        Assert.Same(_match.Player, fifth._curTarget);
        Assert.Contains(fifth, _match.Level._attackerList);
    }

    [Fact]
    public void A_bot_whose_target_dies_waits_again_before_it_searches()
    {
        _match.Arm(PVPMatchFixture.Row(search: 3f));
        _match.StartMatch();
        var (hunter, prey) = (Bots[0], Bots[1]);
        hunter.SetTarget(prey);
        // Only the flag is set and Dead is not called, so the hunter has to notice the death
        // itself in its next frame. It then reloads its timer from the row's 3 seconds, less at
        // most the time of that frame.
        prey.dead = true;
        _match.Host.StepFrame();
        Assert.Null(hunter._curTarget);
        Assert.InRange(hunter._searchTimer, 2.5f, 3f);
    }

    [Fact]
    public void About_thirty_percent_of_the_shots_of_a_thirty_percent_bot_are_head_shots_worth_two()
    {
        _match.Arm(PVPMatchFixture.Row(hp: 1_000_000, attack: 1, headShot: 30f, search: 1000f, shoot: -1f));
        _match.StartMatch();
        var (shooter, target) = (Bots[0], Bots[1]);
        shooter.SetTarget(target);
        shooter.isRotated = true;
        // With the bot already turned and both its timer and its shoot interval negative, it fires
        // in every frame. The target's million health outlasts all 600 shots.
        shooter._shootTimer = -1f;
        const int shots = 600;
        _match.Host.StepFrames(shots);
        // A body shot scores 1 and a head shot 2, so the score above the shot count is the number
        // of head shots: 780 points would mean 180 heads, or 0.3. The score is a float, so the
        // division below keeps its fraction.
        var heads = shooter.score - shots;
        Assert.Equal(shots, 1_000_000 - target.Hp, 0);
        Assert.InRange(heads / shots, 0.25f, 0.35f);
    }

    [Fact]
    public void Hits_score_on_both_sides_and_only_bots_killed_by_anyone_give_twenty()
    {
        _match.Arm(PVPMatchFixture.Row(hp: 30, attack: 10, search: 1000f));
        _match.StartMatch();
        var (bot, other) = (Bots[0], Bots[1]);

        // The player's shots arrive through the character: 1 for the body, 2 for the head, 20 more for a kill.
        var person = bot._person!;
        person.TakeDamages(10f, KillType.Body);
        person.DoFeedBack(bot.Transform.Position, Vector3.UnitZ, null, KillType.Body);
        Assert.Equal(1f, _match.Player.score);
        person.TakeDamages(25f, KillType.Head);
        person.DoFeedBack(bot.Transform.Position, Vector3.UnitZ, null, KillType.Head);
        Assert.Equal(1f + 2f + 20f, _match.Player.score);
        Assert.Equal((1, 1, 1), (_match.Player.killNum, _match.Player.headShotNum, bot.deadNum));

        // A bot's shot scores its 1 and a bot it kills its 20; the player it kills gives it nothing more.
        other.SetTarget(Bots[2]);
        Bots[2].TakeDamage(other, KillType.Body, 10f);
        other.AddScore(1f);
        // The bot's 30 health is down to 20 after the first hit, so this one brings it to exactly
        // zero, which kills a bot though not the player. TakeDamage gives the shooter only the 20
        // for the kill; the 1 for a hit comes from the separate AddScore, hence 21.
        Bots[2].TakeDamage(other, KillType.Body, 20f);
        Assert.Equal(21f, other.score);
        var before = Bots[3].score;
        _match.Player.TakeDamage(Bots[3], KillType.Body, _match.Player._curHp + 1f);
        Assert.True(_match.Player.dead);
        Assert.Equal(before, Bots[3].score);
    }

    [Fact]
    public void The_player_lives_at_exactly_zero_health_and_the_next_hit_kills()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var player = _match.Player;
        player.TakeDamage(Bots[0], KillType.Body, player._curHp);
        Assert.Equal(0f, player._curHp);
        Assert.False(player.dead);
        // A hit the player survives sets the attacker's preArrowType to 1; a killing one sets 2,
        // as the next test shows.
        Assert.Equal(1, Bots[0].preArrowType);
        player.TakeDamage(Bots[0], KillType.Body, 1f);
        Assert.True(player.dead);
        Assert.True(PanelControl.Instance!._pvpPlayUserInfoPopup!.beRelivePop);
    }

    [Fact]
    public void A_bot_that_killed_the_player_wears_the_killer_mark_through_its_own_relive_until_the_player_gets_it()
    {
        _match.Arm(PVPMatchFixture.Row(hp: 30, search: 1000f));
        _match.StartMatch();
        var killer = Bots[0];
        _match.Player.TakeDamage(killer, KillType.Body, _match.Player._curHp + 1f);
        Assert.True(killer.arrowObj!.ActiveSelf);
        Assert.Equal(2, killer.preArrowType);

        // Death by another bot hides the mark but leaves the revenge open, so it returns with the
        // relive. Death by the player clears _revenge, and the next relive comes without it.
        killer.Dead(Bots[1]);
        Assert.False(killer.arrowObj.ActiveSelf);
        _match.Host.Step(8);
        Assert.False(killer.dead);
        Assert.True(killer.arrowObj.ActiveSelf);

        killer.Dead(_match.Player);
        Assert.False(killer._revenge);
        _match.Host.Step(8);
        Assert.False(killer.dead);
        Assert.False(killer.arrowObj.ActiveSelf);
    }

    [Fact]
    public void A_hit_shows_the_name_plate_and_the_damage_piece_that_then_go()
    {
        _match.Arm(PVPMatchFixture.Row(hp: 100, search: 1000f));
        _match.StartMatch();
        var bot = Bots[0];
        bot.ShowBlood(35, KillType.Head);
        bot.ShowName();
        Assert.Equal("35", bot.blood!._damage!.Text);
        Assert.True(bot.blood._headShot!.ActiveSelf);
        Assert.Equal("Board0", bot.nameObj!._name!.Text);
        // The head-shot sign goes before the damage piece that carries it, so the two are checked
        // at different times.
        _match.Host.Step(1.5);
        Assert.False(bot.blood._headShot.ActiveSelf);
        Assert.True(bot.blood.SceneObject.ActiveSelf);
        _match.Host.Step(4);
        Assert.False(bot.blood.SceneObject.ActiveSelf);
        Assert.False(bot.nameObj.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_wall_between_bot_and_player_blocks_the_sight_line()
    {
        var bot = Bots[1];
        var player = _match.Player.Transform.Position;
        // The line must be open first, so that the wall placed halfway between head and player is
        // what closes it.
        Assert.True(bot.TargetTest(player));
        var wall = new SceneObject("Wall");
        wall.Transform.Position = Vector3.Lerp(bot.HeadTra!.Position, player, 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 6f);
        _match.Host.StepFrame();
        Assert.False(bot.TargetTest(player));
    }
}
