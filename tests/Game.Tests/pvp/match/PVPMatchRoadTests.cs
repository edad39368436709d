using Game.Tests.App.Boot;
using Xunit;

namespace Game.Tests.Pvp.Match;

/// <summary>One match played as a player would: the briefing, the fight with its board, kill feed and relives, and the counted result.</summary>
public sealed class PVPMatchRoadTests
{
    [Fact]
    public void Start_shoot_a_bot_dead_get_killed_relive_elsewhere_and_see_the_place_when_time_runs_out()
    {
        using var host = BootFixture.Game().Prepare();
        GameBoot.RunToMenus(host);
        // The player owns the first rifle and has fetched its content, as a player who bought it has.
        var rifle = GameDataAssets.Weapons[0];
        rifle.Amount = 1;
        // Early in the game the menus allow no choice yet; a loaded profile may still hold one.
        var user = global::App.User!;
        user.Load(new Framework.SaveObject { ["SelectedWeapon"] = rifle.UniqueId, ["XPLevel"] = user.XPLevel }, new Framework.SaveDocument());
        rifle.Request();
        host.RunUntil(() => rifle.IsReady, timeoutSeconds: 30);
        PVPDataManager.Instance!.PlayPVPGame();
        // The briefing lists the fight list's players and counts down before the match starts.
        host.RunUntil(() => PanelControl.Instance?._pvpBriefing is { SceneObject.ActiveInHierarchy: true } b && b._downTimeLabel!.Text == "4", timeoutSeconds: 30);
        var briefing = PanelControl.Instance!._pvpBriefing!;
        Assert.Equal(PVPLevelController.Instance!._userInfoList.Select(u => u.nickname), briefing._userInfoLabels.Select(l => l._playerName!.Text));
        host.RunUntil(() => PVPLevelController.Instance is { State: LevelController.LevelState.Sniping, HUD: not null }, timeoutSeconds: 30);
        Assert.False(briefing.SceneObject.ActiveInHierarchy);
        var level = PVPLevelController.Instance!;
        var player = level._pvpPlayer!;
        var shooter = level.Player!;
        var bots = level._allPVPPlayerList.OfType<PVPKiller>().ToList();
        foreach (var bot in bots) bot._searchTimer = 1000f;
        // The region's arena, with seven bots dressed as the fight list's players and the clock under way.
        Assert.Equal("City1_PVP", host.Engine.Scenes.ActiveScene.Name);
        Assert.NotNull(Engine.Core.SceneObject.FindObjectOfType<City>()?.Layout?.Pvp);
        Assert.Equal(level._userInfoList.Select(u => u.nickname), bots.Select(b => b.KillerInfo!.nickname));
        Assert.Contains("03:0", level.HUD!._objectiveLabel!.Text, StringComparison.Ordinal);

        // Through the scope at a bot in sight: one shot of the player's rifle hits it, shows its plate and damage, and a second kills it.
        var target = bots.First(b => b.TargetTest(player.Transform.Position));
        target._person!.SetMaxHealth(1);
        shooter.CameraMovement!.LookTo(target.HeadTra!);
        level.HUD!.ChangeZoomValue(0.6f);
        host.Step(2);
        for (var shot = 0; shot < 6 && !target.dead; shot++)
        {
            shooter.ShootUp();
            host.Step(1.5);
        }
        Assert.True(target.dead);
        Assert.True(target.nameObj!.SceneObject.ActiveSelf);
        Assert.Equal(1, player.killNum);
        Assert.True(player.score >= 21f);
        var feed = level.HUD._pvpKillDownTip!;
        Assert.Contains(feed._killTips, line => line._killDownTipLabel!.Text.Contains(target.KillerInfo!.nickname, StringComparison.Ordinal));

        // The HUD's board button: the player's kill on its row.
        var board = PanelControl.Instance!._pvpPlayUserInfoPopup!;
        level.HUD.OnClickToUserInfos();
        var own = board._userInfoContent!._userInfoLabels.Single(row => row._selfShow!.ActiveSelf);
        Assert.Equal("01/00", own._killCountTip!.Text);
        board.Dismiss();
        host.Step(0.5);

        // A bot with a deadly rifle turns on the player: the player is hit, marked, killed, and comes back on another point.
        var killer = bots.First(b => b != target);
        killer._gameInfo = PVPMatchFixture.Row(attack: 100_000, search: 1000f);
        var start = player._curBornTransform;
        killer.SetStrikeBack();
        killer.SetTarget(player);
        host.RunUntil(() => player.dead, timeoutSeconds: 5);
        Assert.Equal(2, killer.preArrowType);
        Assert.True(PanelControl.Instance!._pvpPlayUserInfoPopup!.beRelivePop);
        killer._gameInfo = PVPMatchFixture.Row(search: 1000f);
        killer.SetTarget(null);
        host.RunUntil(() => !player.dead, timeoutSeconds: 8);
        Assert.NotSame(start, player._curBornTransform);
        host.Step(0.5);
        Assert.False(board.SceneObject.ActiveSelf);

        // Killed again, the player pays for coming back at once.
        user.HardCurrency = 60;
        player.TakeDamage(killer, KillType.Body, player._curHp + 1f);
        host.Step(0.5);
        board.OnClickToRelive();
        Assert.False(player.dead);
        Assert.Equal(10, user.HardCurrency);

        // The clock runs out: the place goes to the result screen, which leads back to the PVP menus.
        level._dt = 0.05f;
        host.RunUntil(() => level.isEnd, timeoutSeconds: 2);
        var settle = PanelControl.Instance._pvpSettle!;
        Assert.True(settle.SceneObject.ActiveSelf);
        Assert.Equal($"{level.GetSortedList().IndexOf(player) + 1}/8", settle._rankNumLabel!.Text);
        host.RunUntil(() => settle._totalRewardItem!.label!.CurrentValue == settle._totalRewardSoft && settle._totalRewardSoft > 0, timeoutSeconds: 10);
        host.RunUntil(() => settle._quitButton!.IsEnabled, timeoutSeconds: 4);
        settle.OnMenu();
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus, timeoutSeconds: 20);
    }
}
