namespace UserSelf;

public partial class Profile
{
    // VIP players recharge towards a cap a fifth higher, in the precision designers saw.
    private const float VipEnergyFactor = 1.2f;

    private DateTime _nextEnergyTime;
    private DateTime _lastEnergyNotificationTime = DateTime.MinValue;
    private DateTime _nextPVPEnergyTime;
    private DateTime _lastPVPEnergyNotificationTime = DateTime.MinValue;

    public event Action<int, int>? EnergyChanged;

    public event Action? EnergyRechargeTimeChanged;

    public event Action<int, int>? PVPEnergyChanged;

    public event Action? PVPEnergyRechargeTimeChanged;

    public int Energy
    {
        get => _data.EnergyItem.Amount;
        set => _data.EnergyItem.Amount = value;
    }

    public int PVPEnergy
    {
        get => _data.PVPEnergyItem.Amount;
        set => _data.PVPEnergyItem.Amount = value;
    }

    public GenericItemData EnergyData => _data.EnergyItem;

    public GenericItemData PVPEnergyData => _data.PVPEnergyItem;

    public int MaxEnergy => Cap(_data.EnergyItem);

    public int MaxPVPEnergy => Cap(_data.PVPEnergyItem);

    // Full is the item's own cap, which VIP players may never reach while recharging towards theirs.
    public bool IsEnergyFull => Energy >= _data.EnergyItem.MaxQuantity;

    public bool IsPVPEnergyFull => PVPEnergy >= _data.PVPEnergyItem.MaxQuantity;

    public DateTime NextEnergyTime => IsEnergyFull ? AppDateTime.UtcNow : _nextEnergyTime;

    public DateTime NextPVPEnergyTime => IsPVPEnergyFull ? AppDateTime.UtcNow : _nextPVPEnergyTime;

    public TimeSpan TimeToNextEnergy => IsEnergyFull ? TimeSpan.Zero : _nextEnergyTime - AppDateTime.UtcNow;

    public TimeSpan TimeToNextPVPEnergy => IsPVPEnergyFull ? TimeSpan.Zero : _nextPVPEnergyTime - AppDateTime.UtcNow;

    public DateTime FullRechargeEnergyTime => GetRechargeEnergyTime(MaxEnergy);

    public DateTime FullRechargePVPEnergyTime => GetRechargePVPEnergyTime(MaxPVPEnergy);

    public TimeSpan TimeToFullRechargeEnergy => GetTimeToRechargeEnergy(MaxEnergy);

    public TimeSpan TimeToFullRechargePVPEnergy => GetTimeToRechargePVPEnergy(MaxPVPEnergy);

    public DateTime GetRechargeEnergyTime(int amount) =>
        RechargeTime(amount, Energy, _nextEnergyTime, _data.TimePerNextEnergy);

    public DateTime GetRechargePVPEnergyTime(int amount) =>
        RechargeTime(amount, PVPEnergy, _nextPVPEnergyTime, _data.TimePerNextPVPEnergy);

    public TimeSpan GetTimeToRechargeEnergy(int amount) =>
        amount < Energy ? TimeSpan.Zero : GetRechargeEnergyTime(amount) - AppDateTime.UtcNow;

    public TimeSpan GetTimeToRechargePVPEnergy(int amount) =>
        amount < PVPEnergy ? TimeSpan.Zero : GetRechargePVPEnergyTime(amount) - AppDateTime.UtcNow;

    private static int Cap(GenericItemData item) =>
        App.HasVIP ? (int)(item.MaxQuantity * VipEnergyFactor) : item.MaxQuantity;

    private static DateTime RechargeTime(int amount, int current, DateTime next, TimeSpan period) =>
        current >= amount ? AppDateTime.UtcNow : next + (amount - current - 1) * period;

    // Written back only when a unit came: the amounts are stored encoded, and the check runs every frame.
    private void CheckEnergyRecharge()
    {
        var energy = Energy;
        var recharged = Recharge(energy, MaxEnergy, _data.TimePerNextEnergy, ref _nextEnergyTime, ref _lastEnergyNotificationTime,
            EnergyRechargeTimeChanged);
        if (recharged != energy) Energy = recharged;
    }

    private void CheckLPVPEnergyRecharge()
    {
        var energy = PVPEnergy;
        var recharged = Recharge(energy, MaxPVPEnergy, _data.TimePerNextPVPEnergy, ref _nextPVPEnergyTime,
            ref _lastPVPEnergyNotificationTime, PVPEnergyRechargeTimeChanged);
        if (recharged != energy) PVPEnergy = recharged;
    }

    /// <summary>
    /// One unit per whole period passed, up to the cap; the countdown event at most once a second.
    /// Nothing moves while the clock is not trusted.
    /// </summary>
    private static int Recharge(int count, int cap, TimeSpan period, ref DateTime next, ref DateTime lastNotification, Action? countdown)
    {
        if (!AppDateTime.Validated) return count;
        var now = AppDateTime.UtcNow;
        // A clock set back never leaves more than one period to wait.
        if (next > now + period) next = now + period;
        while (count < cap)
        {
            if ((now - lastNotification).Duration() >= TimeSpan.FromSeconds(1))
            {
                countdown?.Invoke();
                lastNotification = now;
            }
            if (now < next) break;
            count++;
            next += period;
        }
        return count;
    }

    // Spending from the cap starts a fresh period; spending below it keeps the running countdown.
    private void OnEnergyChanged(int old, int now)
    {
        if (old == MaxEnergy && Energy < old) _nextEnergyTime = AppDateTime.UtcNow + _data.TimePerNextEnergy;
        EnergyChanged?.Invoke(old, now);
    }

    private void OnPVPEnergyChanged(int old, int now)
    {
        if (old == MaxPVPEnergy && PVPEnergy < old) _nextPVPEnergyTime = AppDateTime.UtcNow + _data.TimePerNextPVPEnergy;
        PVPEnergyChanged?.Invoke(old, now);
    }
}
