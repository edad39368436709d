using Framework;

/// <summary>
/// An item the player can own and count. For now it covers identity, the clamped amount and its
/// "Amount" save entry; titles, item ids and change events come with the item model.
/// </summary>
public class ItemData
{
    /// <summary>The keys of the item's save section.</summary>
    public enum SaveTag
    {
        Amount = 0,
    }

    private int _amount;

    public ItemData(string uniqueId) => UniqueId = uniqueId;

    public string UniqueId { get; }

    public virtual int MaxQuantity => int.MaxValue;

    /// <summary>The owned count, kept within 0 and <see cref="MaxQuantity"/>.</summary>
    public int Amount
    {
        get => _amount;
        set => _amount = Math.Clamp(value, 0, MaxQuantity);
    }

    public bool Owned => _amount > 0;

    public SaveValue Save(SaveDocument document) => new SaveObject { [SaveTag.Amount] = _amount };

    /// <summary>Reads the amount back; anything but an object changes nothing.</summary>
    public void Load(SaveValue? value, SaveDocument document)
    {
        if (value is not SaveObject section) return;
        Amount = (int)section[SaveTag.Amount];
    }
}
