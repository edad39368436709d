/*
 * Start takes full health from the match controller, TakeDamage lowers it, and Dead hands the
 * player to the controller's relive queue and switches off aiming and the weapon. When the timer
 * runs out or the relive is paid for, the controller puts the player on a point and then calls
 * Relive, which switches both back on and refills health. While the player lives, Update holds it
 * to that point.
 */
using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// The player's side of a PVP match, on the shooter's object: its own health, death and relive.
/// The player cannot leave its stand point; at exactly 0 health it still lives.
/// </summary>
public class PVPPlayer : PVPManBase
{
    public float _hp;
    public float _curHp;
    public Transform? _lastBornTransform;

    private static GameScreen.HUD? Hud => LevelController.Instance?.HUD;

    private global::Player.CharacterShooter? Shooter => GetComponent<global::Player.CharacterShooter>();

    protected override void Start()
    {
        // Without a PVP controller health starts at 0, and any damage above 0 kills.
        _hp = _curHp = PVPLevelController.Instance?.GetPlayerHp() ?? 0;
        dead = false;
        Hud?.UpdateUserHp(_curHp, _hp);
    }

    protected override void Update()
    {
        if (dead || _curBornTransform is not { } point) return;
        var stand = point.Position + Vector3.UnitY * PVPLevelController.PlayerHeight;
        if (Transform.Position != stand) Transform.Position = stand;
    }

    public override void TakeDamage(PVPManBase from, KillType type, float dm)
    {
        _curHp -= dm;
        if (!from.dead) from.ShowArrow(1);
        Hud?.SetUserHurt();
        Hud?.UpdateUserHp(_curHp, _hp);
        PVPLevelController.Instance?.ShowKillerDirection(false);
        if (_curHp < 0f) Dead(from);
    }

    public override void Dead(PVPManBase killer)
    {
        // Hits on a dead player still get here through TakeDamage; without this check each would
        // count another death and kill and queue another relive timer.
        if (dead) return;
        base.Dead(killer);
        (killer as PVPKiller)?.HideArrow();
        dead = true;
        Log.Info("你被" + killer.SceneObject.Name + "杀死了");
        PVPLevelController.Instance?.AddToDeadList(this);
        if (killer is PVPKiller bot)
        {
            bot._revenge = true;
            bot.ShowArrow(2);
            bot.isKiller = true;
        }
        Hud?.ChangeZoomValue(0f);
        if (Shooter is { } shooter)
        {
            if (shooter.CameraMovement is { } aim)
            {
                aim.Enabled = false;
                aim.UpdateZoom();
            }
            shooter.ShowWeapon = false;
        }
        PanelControl.Instance?._pvpPlayUserInfoPopup?.Show(true, PVPLevelController.ReliveDelay);
    }

    /// <summary>The controller has stood the player on its new point.</summary>
    public override void Relive()
    {
        Log.Info("你复活了");
        if (Shooter is { } shooter)
        {
            if (shooter.CameraMovement is { } aim) aim.Enabled = true;
            shooter.ShowWeapon = true;
            shooter.ResetAmmo();
        }
        dead = false;
        // After a death by damage _curHp is below 0, so without the refill the next hit would kill
        // at once.
        _curHp = _hp;
        Hud?.UpdateUserHp(_curHp, _hp);
        PanelControl.Instance?._pvpPlayUserInfoPopup?.OnPlayerRelived();
    }
}
