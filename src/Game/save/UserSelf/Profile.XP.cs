namespace UserSelf;

public partial class Profile
{
    public event Action<int, int>? XPChanged;

    public event Action<int, int, RewardsData.Info>? XPLevelChanged;

    /// <summary>The XP level; raising it grants the rewards of every level left, never lowers it.</summary>
    public int XPLevel
    {
        get => _xpLevel;
        set
        {
            value = Math.Min(value, _data.MaxXPLevel);
            if (value <= _xpLevel) return;
            var old = _xpLevel;
            _xpLevel = value;
            var reward = new RewardsData.Info();
            for (var level = old; level < value; level++)
            {
                var info = _data.GetXPLevelInfo(level);
                reward += info.LevelUpRewards;
                _xp = Math.Max(0, _xp - info.XPToNextLevel);
            }
            ApplyReward(reward);
            XPLevelChanged?.Invoke(old, _xpLevel, reward);
        }
    }

    /// <summary>XP inside the current level; rising past the level's need moves up, held below it at the top.</summary>
    public int XP
    {
        get => _xp;
        private set
        {
            if (value <= _xp) return;
            var old = _xp;
            _xp = value;
            while (true)
            {
                var need = XPToNextLevel;
                if (_xp < need) break;
                if (_xpLevel == _data.MaxXPLevel)
                {
                    _xp = Math.Min(_xp, need - 1);
                    break;
                }
                XPLevel = _xpLevel + 1;
            }
            if (_xp != old) XPChanged?.Invoke(old, _xp);
        }
    }

    public int XPToNextLevel => GetXPToNextLevel(_xpLevel);

    public int GetXPToNextLevel(int level) => _data.GetXPLevelInfo(level).XPToNextLevel;

    /// <summary>Each part through the profile's setters, so each raises its own event; coins carry the running boost.</summary>
    public void ApplyReward(RewardsData.Info reward)
    {
        ApplyRewardSoft(reward.SoftCurrency);
        HardCurrency += reward.HardCurrency;
        Energy += reward.Energy;
        XP = _xp + reward.XP;
    }

    public void ApplyRewardSoft(int soft) =>
        SoftCurrency += (int)MathF.Round(App.SoftCurrencyRewardsMultiplier * soft, MidpointRounding.ToEven);

    // Granted as the win begins, while the level's completion and win count still say whether this is a replay.
    private void OnLevelWillWin(RegionData region, LevelData.Type type, LevelData level)
    {
        ApplyReward(level.MissionReward);
        ApplyRewardSoft(level.VIPWinReward);
        if (HeadshotReward is { } head) ApplyReward(head.Reward * level.RecentHeadshots);
        if (HeartShotReward is { } heart) ApplyReward(heart.Reward * level.RecentHeartshots);
    }
}
