/*
 * Stores game values by integer id and tells listeners when one is written. The setVal and addVal
 * overloads go through Change, which creates a missing item, applies the write, then dispatches an
 * event and logs if the id was registered for that. The getters create nothing and fall back to a
 * fixed value. All state sits in one State object per run slot, built on first use. Writing to an
 * item taken from GetData bypasses Change, so nobody is told.
 */
using Engine;
using Framework;

/// <summary>
/// Keyed game values with change events on the game-event bus. Ids below 1000 live for the run;
/// the others belong to one game and are cleared when a game starts.
/// </summary>
public static class UGameDataManager
{
    private static readonly RunSlot<State> _state = new();

    public static Dictionary<int, UGameDataItem> Items_Full => Current.Full;

    public static Dictionary<int, UGameDataItem> Items_Gaming => Current.Gaming;

    public static UGameDataChanedEvent mDataChangedEvt => Current.ChangedEvent;

    public static List<int> listenerDataChanged => Current.Listened;

    public static List<int> printWhenChanged => Current.Printed;

    private static State Current => _state.Value ??= new State();

    /// <summary>
    /// With create false a missing id gives null and the store stays as it was; with create true
    /// the new item is stored before it is returned.
    /// </summary>
    public static UGameDataItem? GetData(int id, bool create)
    {
        var items = id < GameDatakeys.FLAG_NOT_CLEAR_GAMEING ? Items_Full : Items_Gaming;
        if (items.TryGetValue(id, out var item)) return item;
        if (!create) return null;
        return items[id] = new UGameDataItem();
    }

    public static void setVal(int id, int value) => Change(id, item => item.iVal = value);

    public static void setVal(int id, float value) => Change(id, item => item.fVal = value);

    public static void setVal(int id, string value) => Change(id, item => item.sVal = value);

    /// <summary>
    /// A missing id is created at 0 first, so adding 5 to it gives 5, not 4 from the -1 that
    /// getVali reports.
    /// </summary>
    public static void addVal(int id, int value) => Change(id, item => item.iVal += value);

    public static void addVal(int id, float value) => Change(id, item => item.fVal += value);

    /// <summary>Sets sub-item <paramref name="index"/> and the item's own value to it.</summary>
    public static void setVal(int id, int index, int value) => Change(id, item => item.At(index).iVal = item.iVal = value);

    /// <summary>
    /// At grows the list as needed: index 2 on an empty list creates three sub-items. The integer,
    /// float and text of an item are separate, so this leaves iVal and sVal alone.
    /// </summary>
    public static void setVal(int id, int index, float value) => Change(id, item => item.At(index).fVal = item.fVal = value);

    public static void setVal(int id, int index, string value) => Change(id, item => item.At(index).sVal = item.sVal = value);

    /// <summary>
    /// A missing id reads as -1, the same as a stored -1; use GetData(id, false) to tell them
    /// apart.
    /// </summary>
    public static int getVali(int id) => GetData(id, false)?.iVal ?? -1;

    public static float getValf(int id) => GetData(id, false)?.fVal ?? -1f;

    public static string getValstr(int id) => GetData(id, false)?.sVal ?? "";

    /// <summary>
    /// The handler is registered for the event tag, not for the id, so it also hears changes of
    /// other listened ids and has to check dataId.
    /// </summary>
    public static void addListener(int id, OnEvent handler)
    {
        UGameEventDispatcher.addListener(UGameDataChanedEvent.EVENT_TAG, handler);
        if (!listenerDataChanged.Contains(id)) listenerDataChanged.Add(id);
    }

    public static void removeListener(int id, OnEvent handler)
    {
        UGameEventDispatcher.removeListener(UGameDataChanedEvent.EVENT_TAG, handler);
        listenerDataChanged.Remove(id);
    }

    public static void PrintMsgWhenDataChanged(int id)
    {
        if (!printWhenChanged.Contains(id)) printWhenChanged.Add(id);
    }

    public static void OnStartGame() => Items_Gaming.Clear();

    private static void Change(int id, Action<UGameDataItem> change)
    {
        // The write comes first, so a handler that reads the value back gets the new one. Writing
        // an equal value still notifies.
        change(GetData(id, true)!);
        if (listenerDataChanged.Contains(id))
        {
            // One event object is reused for every change, so dataId holds only until the next
            // one.
            mDataChangedEvt.dataId = id;
            UGameEventDispatcher.dispatcherEvent(null, mDataChangedEvt);
        }
        if (printWhenChanged.Contains(id)) Log.Info(id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 数据发生了变化！");
    }

    private sealed class State
    {
        public readonly Dictionary<int, UGameDataItem> Full = [];
        public readonly Dictionary<int, UGameDataItem> Gaming = [];
        public readonly UGameDataChanedEvent ChangedEvent = new(-1);
        public readonly List<int> Listened = [];
        public readonly List<int> Printed = [];
    }
}
