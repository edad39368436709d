using Engine.Maths;

/// <summary>
/// One keyed game value: an integer, a float, a text and sub-items. Numbers are held shifted by a
/// random offset chosen at creation, so a memory scanner does not find them by their shown value.
/// </summary>
public class UGameDataItem
{
    private const int MinFlag = 1024;
    private const int MaxFlag = 65536;

    private int _heldInt;

    // Held as a double so the offset costs no precision of the float.
    private double _heldFloat;

    public UGameDataItem()
    {
        FLAG = Rand.Range(MinFlag, MaxFlag);
        Reset();
    }

    public int FLAG { get; }

    public int iVal
    {
        get => unchecked(_heldInt - FLAG);
        set => _heldInt = unchecked(value + FLAG);
    }

    public float fVal
    {
        get => (float)(_heldFloat - FLAG);
        set => _heldFloat = value + (double)FLAG;
    }

    public string sVal { get; set; } = "";

    public List<UGameDataItem> list { get; } = [];

    /// <summary>The sub-item at index, the list grown to hold it.</summary>
    public UGameDataItem At(int index)
    {
        while (list.Count <= index) list.Add(new UGameDataItem());
        return list[index];
    }

    public void Reset()
    {
        iVal = 0;
        fVal = 0f;
        sVal = "";
        foreach (var item in list) item.Reset();
    }
}
