/*
 * Turns the hit records of a shot into damage, kill flags and achievement points. PerformDamages
 * walks the records in order, writes each person's outcome into the record, then hands it to
 * RecordAchievementsMsg, which counts it only if it killed. The level's kill list is emptied first
 * and then receives only head and heart kills. Both damage figures come from the upgraded weapon
 * data and read as zero while no data is set.
 */
namespace Player;

public partial class Weapon
{
    /// <summary>Deals the shot's damage in the frame of the shot and marks the hits that killed.</summary>
    public virtual void PerformDamages(HitInfo[] hits)
    {
        var level = LevelController.Instance;
        level?.ClearKillList();
        foreach (var hit in hits)
        {
            if (hit.person is { } person)
            {
                // One-hit mode asks for one point more than the person has, so 80 health takes 81.
                // Otherwise head and heart hits both earn the bonus: 40 with a bonus of 25 deals
                // 65.
                var damage = level is { HitKillEnabled: true } ? person.CurrentHealth + 1f
                    : DamageOutput + (hit.killType != KillType.Body ? HeadshotBonus : 0f);
                hit.killed = person.TakeDamages(damage, hit.killType);
                RecordAchievementsMsg(hit);
                // A body kill has already counted toward the achievements by here, but stays off
                // the kill list.
                if (!hit.killed || hit.killType == KillType.Body || level is null) continue;
                if (hit.killType == KillType.Head) level.ComputeHeadshot();
                else level.ComputeHeartshot();
                level.AddToKillList(hit);
            }
            else if (hit.hitable is { } hitable)
            {
                hitable.Takehit(DamageOutput, hit.point, hit.normal);
            }
            else if (hit.collider?.SceneObject.GetComponent<RangeHitZone>() is { } zone)
            {
                zone.OnShot();
            }
        }
    }

    /// <summary>Counts a kill toward the achievements: the level's kills, the weapon kind, and head or heart.</summary>
    public void RecordAchievementsMsg(HitInfo hit)
    {
        if (!hit.killed) return;
        var achievements = AchievementsManager.Instance;
        if (App.CurrentLevel is { LevelType: LevelData.Type.PVP }) achievements.RegisterPoint(AchievementsManager.AchievementType.PVPKills, 1);
        else achievements.tempRecorder.NormalLevelKillAmount++;
        // Null, for a weapon without data or of another category, skips only the weapon count; the
        // head or heart point below is still given.
        AchievementsManager.AchievementType? byCategory = _data?.WeaponCategory switch
        {
            WeaponData.Category.SniperRifle => AchievementsManager.AchievementType.SniperRifleKills,
            WeaponData.Category.AssaultRifle => AchievementsManager.AchievementType.SmgKills,
            WeaponData.Category.Shotgun => AchievementsManager.AchievementType.ShotgunKills,
            WeaponData.Category.Pistol => AchievementsManager.AchievementType.PistolKills,
            _ => null,
        };
        if (byCategory is { } type) achievements.RegisterPoint(type, 1);
        if (hit.killType == KillType.Head) achievements.RegisterPoint(AchievementsManager.AchievementType.Headshots, 1);
        else if (hit.killType == KillType.Heart) achievements.RegisterPoint(AchievementsManager.AchievementType.Heartshots, 1);
    }

    protected float DamageOutput => _data?.UpgradedParams.DamageOutput ?? 0f;

    protected float HeadshotBonus => _data?.UpgradedParams.HeadshotDamageBonus ?? 0f;
}
