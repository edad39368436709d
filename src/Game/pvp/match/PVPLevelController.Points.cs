using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

// Who stands where: placing the player and the bots, and bringing the dead back.
public partial class PVPLevelController
{
    /// <summary>The highest top tier among the weapons the player owns; 0 without one.</summary>
    public int GetHaveGunMaxLv()
    {
        var owned = App.User?.AllWeapons.Where(weapon => weapon.Owned).ToList() ?? [];
        return owned.Count == 0 ? 0 : owned.Max(weapon => weapon.MaxTier);
    }

    /// <summary>
    /// The player's health: the bot row one below the player's best weapon tier, raised by one
    /// percent per upgrade of the weapon in play. The row is held inside the table, so a player
    /// without weapons (tier 0) reads the first row rather than none.
    /// </summary>
    public int GetPlayerHp()
    {
        var table = PVPVirtualData.Instance?._virtualGamePlayerInfo ?? [];
        if (table.Count == 0) return 0;
        var row = table[Math.Clamp(GetHaveGunMaxLv() - 1, 0, table.Count - 1)];
        return (int)(row.Hp * (1f + 0.01f * (PlayerWeapon?.TotalUpgrades ?? 0)));
    }

    private void PlacePlayer()
    {
        _pvpPlayer = Player?.GetComponent<PVPPlayer>();
        if (_pvpPlayer is null) return;
        _allPVPPlayerList.Add(_pvpPlayer);
        var stands = FreePlayerPoints();
        var point = useSimplePoint && stands.Count > 0 ? stands[Rand.Range(0, stands.Count)] : _unusedPoints[Rand.Range(0, _unusedPoints.Count)];
        PutPlayer(point, turn: true);
    }

    private List<Transform> FreePlayerPoints() => [.. _playerPoints.Where(point => !_usedPoints.Contains(point))];

    private void PutPlayer(Transform point, bool turn)
    {
        var player = _pvpPlayer!;
        player.Transform.Position = point.Position + Vector3.UnitY * PlayerHeight;
        if (turn) player.Transform.Rotation = point.Rotation;
        player._curBornTransform = point;
        player._lastBornTransform = point;
        Take(point);
    }

    // A free born point becomes held; stand points are never held.
    private void Take(Transform point)
    {
        if (!_unusedPoints.Remove(point)) return;
        _usedPoints.Add(point);
    }

    private void CreateBots()
    {
        var rows = PVPVirtualData.Instance?.GetVirtualGamePlayerData(GetHaveGunMaxLv()) ?? [];
        var dressed = App.BeInPVPFighting && TestController.Instance is { BeUnlockEquipment: true };
        for (var i = 0; i < rows.Count; i++)
        {
            var template = Engine.Content.Resources.Load<SceneObject>(dressed ? BotEquipTemplate : BotTemplate)
                ?? throw new InvalidOperationException("The PVP bot template is missing.");
            var bot = Instantiate(template);
            bot.Name = BotNamePrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (bot.GetComponent<PVPKiller>() is not { } killer) continue;
            var point = _unusedPoints[Rand.Range(0, _unusedPoints.Count)];
            var user = i < _userInfoList.Count ? _userInfoList[i] : PVPVirtualData.Instance!.GetVirtualPlayerData(1)[0];
            killer.SetInfo(user, rows[i], point);
            Take(point);
            _allPVPPlayerList.Add(killer);
            if (dressed) bot.GetComponent<Person.Person>()?.CreatModel(rows[i].Level, (int)WeaponCategory(user));
        }
    }

    private static WeaponData.Category WeaponCategory(PVPUser user) =>
        GameDataAssets.Weapons.Find(weapon => weapon.UniqueId == user.weapon)?.WeaponCategory ?? WeaponData.Category.SniperRifle;

    public void AddToDeadList(PVPManBase pm)
    {
        if (pm._curBornTransform is { } point && _bornPoints.Contains(point) && !_unusedPoints.Contains(point)) _unusedPoints.Add(point);
        if (pm._curBornTransform is { } held) _usedPoints.Remove(held);
        pm._curBornTransform = null;
        _deadList.Add(new PVPMainBaseRelive(pm, ReliveDelay));
    }

    public void RemoveFromDeadList(PVPMainBaseRelive pmr)
    {
        if (!_deadList.Remove(pmr)) Log.Info("没有pmr");
    }

    private void StepRelive(PVPMainBaseRelive timer)
    {
        if (!timer.start) return;
        if (timer.ReliveTime > 0f)
        {
            timer.ReliveTime -= Time.DeltaTime;
            return;
        }
        Relive(timer.PvpMan);
        RemoveFromDeadList(timer);
    }

    public void Relive(PVPManBase pm)
    {
        if (pm is PVPPlayer) RelivePlayer();
        else if (pm is PVPKiller bot) ReliveBot(bot);
    }

    // With every born point held by a living combatant the bot stays dead: its timer is gone.
    private void ReliveBot(PVPKiller bot)
    {
        if (_unusedPoints.Count == 0) return;
        var point = _unusedPoints[Rand.Range(0, _unusedPoints.Count)];
        bot.Transform.Position = point.Position;
        bot.Transform.Rotation = point.Rotation;
        bot._curBornTransform = point;
        Take(point);
        bot.Relive();
    }

    /// <summary>
    /// The player comes back on another point than the last start. When the last start is the
    /// only free one it is taken again: drawing until another comes up would never end.
    /// </summary>
    private void RelivePlayer()
    {
        if (_pvpPlayer is not { } player) return;
        var last = player._lastBornTransform;
        var stands = FreePlayerPoints();
        var useStands = useSimplePoint && stands.Count > 0;
        var pool = useStands ? stands : _unusedPoints;
        var others = pool.Where(point => point != last).ToList();
        var point = others.Count > 0 ? others[Rand.Range(0, others.Count)] : pool.Count > 0 ? pool[0] : last;
        if (point is null) return;
        PutPlayer(point, turn: !useStands);
        player.Relive();
    }

    /// <summary>The paid relive of the score board: the player comes back at once.</summary>
    public void PlayerRelive()
    {
        if (_deadList.Find(timer => timer.PvpMan == _pvpPlayer) is not { } timer) return;
        RelivePlayer();
        RemoveFromDeadList(timer);
    }
}
