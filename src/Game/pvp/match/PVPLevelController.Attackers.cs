using Engine.Core;

// The bots aiming at the player, the ones in view, and the arrow toward an attacker.
public partial class PVPLevelController
{
    public void AddToAttackerList(PVPKiller bot)
    {
        if (!_attackerList.Contains(bot)) _attackerList.Add(bot);
        if (!isShowDirection) ShowKillerDirection(false);
    }

    public void RemoveFromAttackerList(PVPKiller bot) => _attackerList.Remove(bot);

    public void AddToScreenList(PVPKiller bot)
    {
        if (!manInScreenList.Contains(bot)) manInScreenList.Add(bot);
    }

    public void RemoveFromScreenList(PVPKiller bot) => manInScreenList.Remove(bot);

    /// <summary>True while fewer than <see cref="MaxPlayerAttackers"/> living bots aim at the player.</summary>
    public bool GetPlayerAttackerNum() =>
        _attackerList.Count(bot => !bot.dead && bot._curTarget == _pvpPlayer) < MaxPlayerAttackers;

    /// <summary>
    /// Gives the arrow to one living attacker that can see the player, unless an arrow already
    /// shows, or the scope is down and the call is not forced.
    /// </summary>
    public void ShowKillerDirection(bool force)
    {
        if (IsShowKillerDirection()) return;
        if (!force && Player?.SightControl is not { SceneObject.ActiveInHierarchy: true }) return;
        if (_pvpPlayer is not { } player) return;
        foreach (var bot in Utils.Shuffle(_attackerList))
        {
            if (bot.dead || !bot.TargetTest(player.Transform.Position)) continue;
            bot.ShowDirection(true);
            return;
        }
    }

    public void HideKillerDirection()
    {
        foreach (var bot in _attackerList) bot.ShowDirection(false);
    }

    public bool IsShowKillerDirection() => _attackerList.Exists(bot => bot.mShowDirection);

    public void ShowKillTips(PVPManBase killer, PVPManBase killed)
    {
        if (killed is PVPKiller bot) HUD?.ShowPVPKillDownTip(killer, bot, 20);
    }

    // The scope going up in a match looks for an attacker to point at; going down clears the arrows.
    private void OnScopeSwitched()
    {
        if (Player?.SightControl is { SceneObject.ActiveInHierarchy: true } && State == LevelState.Sniping) ShowKillerDirection(true);
        else HideKillerDirection();
    }

    protected override void Start()
    {
        base.Start();
        if (Player?.CameraMovement is { } aim) aim.OnSwitchAiming += OnScopeSwitched;
    }
}
