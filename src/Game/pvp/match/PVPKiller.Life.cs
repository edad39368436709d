using System.Collections;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;

// Hits, death and coming back.
public partial class PVPKiller
{
    public const float DisableDelay = 2f;
    public const int KillScore = 20;

    /// <summary>A bot's shot: every one hits; at 0 health or below the bot dies.</summary>
    public override void TakeDamage(PVPManBase from, KillType type, float dm)
    {
        if (dead) return;
        _killer = from;
        Hp -= dm;
        if (Hp <= 0f) Dead(from);
        else Anim?.SetTrigger(type == KillType.Body ? "HitBody" : "HitHead");
    }

    /// <summary>After a hit by the player that did not kill: by its row's chance the bot turns on the player at once.</summary>
    public void SetStrikeBack()
    {
        if (dead || _gameInfo is not { } row || !(row.StrikeBackRate > Rand.Range(0, 100))) return;
        if (PVPLevelController.Instance?._pvpPlayer is { } player) SetTarget(player);
    }

    public override void Dead(PVPManBase killer)
    {
        if (dead) return;
        base.Dead(killer);
        dead = true;
        HideArrow();
        if (mShowDirection)
        {
            ShowDirection(false);
            PVPLevelController.Instance?.ShowKillerDirection(false);
        }
        var level = PVPLevelController.Instance;
        level?.RemoveFromScreenList(this);
        _killer = killer;
        killer.AddScore(KillScore);
        level?.OnScoreChange();
        level?.ShowKillTips(killer, this);
        // A shot by the player has already thrown the weapon with the falling body.
        if (_person is { IsAlive: true }) _person.LeaveRightHandAttachment();
        StartRoutine(DisableLater());
        Anim?.SetTrigger("KillBody");
        if (killer is PVPPlayer) _revenge = false;
    }

    private IEnumerator DisableLater()
    {
        yield return Wait.Seconds(DisableDelay);
        SceneObject.SetActive(false);
        if (blood.IsAlive())
        {
            blood.hpPercent = 1f;
            blood.Hide();
        }
        PVPLevelController.Instance?.AddToDeadList(this);
    }

    /// <summary>The controller has stood the bot on a free point: it lives again, full of health.</summary>
    public override void Relive()
    {
        HideArrow();
        Log.Info(SceneObject.Name + "复活了");
        SceneObject.SetActive(true);
        if (_gameInfo is { } row) _person?.SetMaxHealth(row.Hp);
        _person?.Relive();
        Anim?.Play("Normal");
        _curTarget = null;
        Anim?.SetBool("HadTarget", false);
        _searchTimer = DrawSearchTime();
        dead = false;
    }

    // A bot that killed the player keeps its killer mark through its own death until the player gets it.
    protected override void OnEnable()
    {
        if (_revenge) ShowArrow(2);
    }
}
