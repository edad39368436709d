using System.Text.Json.Serialization;
using Engine.Core;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A counted item that refills itself: one unit per designer-set step while the trusted clock
/// runs, up to its cap. The date of the next unit is saved with the amount, so a refill carries
/// on across restarts.
/// </summary>
public class TimeRechargeableItemData : GenericItemData
{
    private const string NextRechargeKey = "NextRecharge";

    [Serialized, JsonInclude] private float _timePerItem = 1800f;
    private DateTime _nextRechargeDate = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    private DateTime _lastCountdownReport = DateTime.MinValue;

    public TimeRechargeableItemData()
    {
    }

    /// <summary>An item made in code rather than loaded from designer data.</summary>
    public TimeRechargeableItemData(string uniqueId, int maxQuantity, TimeSpan timePerItem)
        : base(uniqueId, maxQuantity) => _timePerItem = (float)timePerItem.TotalSeconds;

    /// <summary>Raised at most once a second while refilling, with the time left to the next unit.</summary>
    public event Action<TimeSpan>? OnRechargeTimeChanged;

    public TimeSpan TimePerItem => TimeSpan.FromSeconds(_timePerItem);

    /// <summary>Now when full, else the date the next unit comes.</summary>
    public DateTime NextRechargeDate => IsMaxedOut ? AppDateTime.UtcNow : _nextRechargeDate;

    /// <summary>The date the item will be full again.</summary>
    public DateTime FullRechargeDate
    {
        get
        {
            var date = NextRechargeDate;
            for (var unit = Amount; unit < MaxQuantity - 1; unit++) date += TimePerItem;
            return date;
        }
    }

    /// <summary>Adds the whole steps that passed; nothing moves while the clock is not trusted.</summary>
    public void CheckRecharge()
    {
        if (!AppDateTime.Validated || IsMaxedOut) return;
        var now = AppDateTime.UtcNow;
        var step = TimePerItem;
        // A clock set back never leaves more than one step to wait.
        if (_nextRechargeDate > now + step) _nextRechargeDate = now + step;
        var gained = 0;
        while (Amount + gained < MaxQuantity)
        {
            if ((now - _lastCountdownReport).Duration() >= TimeSpan.FromSeconds(1))
            {
                OnRechargeTimeChanged?.Invoke(_nextRechargeDate - now);
                _lastCountdownReport = now;
            }
            if (now < _nextRechargeDate) break;
            _nextRechargeDate += step;
            gained++;
        }
        if (gained > 0) Amount += gained;
    }

    // Spending from full starts a fresh step; spending below it keeps the running one.
    protected override void OnAmountChanged(int oldAmount, int newAmount)
    {
        if (oldAmount >= MaxQuantity && newAmount < oldAmount) _nextRechargeDate = AppDateTime.UtcNow + TimePerItem;
        base.OnAmountChanged(oldAmount, newAmount);
    }

    protected override void SaveTo(SaveObject section, SaveDocument document) =>
        section[NextRechargeKey] = SaveUtils.SaveDateTime(DateTime.SpecifyKind(_nextRechargeDate, DateTimeKind.Utc));

    protected override void LoadFrom(SaveObject section, SaveDocument document) =>
        _nextRechargeDate = SaveUtils.LoadDateTime(section.Get(NextRechargeKey, null), AppDateTime.UtcNow);

    protected override void OnDisable()
    {
        base.OnDisable();
        (_nextRechargeDate, _lastCountdownReport) = (DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc), DateTime.MinValue);
        OnRechargeTimeChanged = null;
    }
}
