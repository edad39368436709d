using Engine.Assets;
using Engine.Core;
using Framework;
using System.Text.Json.Serialization;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649, CS0414

/// <summary>
/// Anything the player can own and count: a designer data asset whose amount is run-time state,
/// kept within 0 and <see cref="MaxQuantity"/>, and saved as the item's own section.
/// </summary>
public abstract partial class ItemData : DataAsset
{
    /// <summary>The keys of the item's save section.</summary>
    public enum SaveTag
    {
        Amount = 0,
        AmountByLong = 1,
    }

    [Serialized, JsonInclude] private string _title = "";
    [Serialized, JsonInclude] private string _uniqueId = "";
    [Serialized, JsonInclude] private ItemID _itemID;
    private int _amount;
    private long _amountByLong;

    protected ItemData()
    {
    }

    /// <summary>An item made in code rather than loaded from designer data.</summary>
    protected ItemData(string uniqueId) => _uniqueId = uniqueId;

    /// <summary>Raised with the old and the new amount, after the new one is stored.</summary>
    public event Action<int, int>? AmountChanged;

    public virtual string UniqueId => _uniqueId;

    public virtual int MaxQuantity => int.MaxValue;

    public string RawTitle => _title;

    public string Title => Localization.Get(_title);

    public ItemID itemID => _itemID;

    [JsonIgnore]
    public int Amount
    {
        get => _amount;
        set
        {
            var clamped = Math.Clamp(value, 0, MaxQuantity);
            if (clamped == _amount) return;
            var old = _amount;
            _amount = clamped;
            OnAmountChanged(old, clamped);
        }
    }

    /// <summary>A 64-bit amount kept beside <see cref="Amount"/>; only saving and loading touch it.</summary>
    [JsonIgnore]
    public long AmountByLong
    {
        get => _amountByLong;
        set => _amountByLong = value;
    }

    public bool Owned => _amount > 0;

    public bool IsMaxedOut => _amount >= MaxQuantity;

    public bool CanAdd(int amount)
    {
        var exceeded = 0;
        return CanAdd(amount, ref exceeded);
    }

    public bool CanAdd(int amount, ref int exceeded)
    {
        exceeded = (int)Math.Max(0L, (long)_amount + amount - MaxQuantity);
        return exceeded == 0;
    }

    protected override void OnDisable()
    {
        _amount = 0;
        AmountChanged = null;
    }

    protected virtual void OnAmountChanged(int oldAmount, int newAmount) => AmountChanged?.Invoke(oldAmount, newAmount);

    public virtual SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject
        {
            [SaveTag.Amount] = _amount,
            [SaveTag.AmountByLong] = _amountByLong,
        };
        SaveTo(section, document);
        return section;
    }

    /// <summary>Reads the section back without raising change events; anything but an object changes nothing.</summary>
    public virtual void Load(SaveValue? value, SaveDocument document)
    {
        if (value is not SaveObject section) return;
        _amount = Math.Clamp((int)section[SaveTag.Amount], 0, MaxQuantity);
        _amountByLong = (long)section[SaveTag.AmountByLong];
        LoadFrom(section, document);
    }

    protected virtual void SaveTo(SaveObject section, SaveDocument document)
    {
    }

    protected virtual void LoadFrom(SaveObject section, SaveDocument document)
    {
    }
}
