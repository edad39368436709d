/*
 * Turns the text messages of the Android side into four static C# events: load result, show, close
 * and play result. A message method parses its text into an EventData, all but the load ones also
 * look up a position through __InternalHelper.getPos, and the handlers then run synchronously
 * inside that call. The handlers sit in one Subscribers object shared by the static events and the
 * component, so code may subscribe before Create has made the receiver.
 */
using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;

namespace KivAdModule.Core;

/// <summary>
/// The scene object the Android side sends its ad events to. Each message becomes a typed event;
/// the position of a show event is the one the unit was last shown at.
/// </summary>
public sealed class LoadEvents : Component
{
    public const string ObjectName = "__dynamic_event__";

    private static readonly RunSlot<Subscribers> _subscribers = new();

    private static Subscribers Events => _subscribers.Value ??= new Subscribers();

    public static event Action<bool, EventData>? LoadResultEvent
    {
        add => Change(ref Events.LoadResult, value, add: true);
        remove => Change(ref Events.LoadResult, value, add: false);
    }

    public static event Action<int, EventData>? ShowEvent
    {
        add => Change(ref Events.Show, value, add: true);
        remove => Change(ref Events.Show, value, add: false);
    }

    public static event Action<int, EventData>? CloseEvent
    {
        add => Change(ref Events.Close, value, add: true);
        remove => Change(ref Events.Close, value, add: false);
    }

    public static event Action<bool, int, EventData>? PlayResultEvent
    {
        add => Change(ref Events.PlayResult, value, add: true);
        remove => Change(ref Events.PlayResult, value, add: false);
    }

    /// <summary>The receiver of this run, made once; it survives scene loads.</summary>
    public static LoadEvents Create()
    {
        // A repeated call finds the living receiver here, so no second object of the same name is
        // made.
        if (FindObjectOfType<LoadEvents>() is { } existing) return existing;
        var receiver = new SceneObject(ObjectName).AddComponent<LoadEvents>();
        DontDestroyOnLoad(receiver.SceneObject);
        return receiver;
    }

    [JavaMessage]
    public void onLoadSuccess(string data) => Events.RaiseLoad(true, data);

    [JavaMessage]
    public void onLoadFail(string data) => Events.RaiseLoad(false, data);

    [JavaMessage]
    public void onStartShow(string data)
    {
        // The pattern copies the delegate once, so a handler removed meanwhile cannot turn it null
        // before the call. Arguments run left to right: PositionOf fills e before e is passed on.
        // With no handler the text is not even parsed.
        if (Events.Show is { } show) show(PositionOf(out var e, data), e);
    }

    [JavaMessage]
    public void onClose(string data)
    {
        if (Events.Close is { } close) close(PositionOf(out var e, data), e);
    }

    [JavaMessage]
    public void onPlaySuccess(string data) => Events.RaisePlay(true, data);

    [JavaMessage]
    public void onPlayFail(string data) => Events.RaisePlay(false, data);

    /// <summary>
    /// Garbled text still gets this far: it parses to an empty channel and unit, and getPos is
    /// asked with those.
    /// </summary>
    private static int PositionOf(out EventData data, string text)
    {
        data = EventData.Parse(text);
        return __InternalHelper.getPos(data.channel, data.unit);
    }

    // Subscribing swaps the delegate with compare-and-exchange, so a handler added while another
    // thread removes one is never lost.
    private static void Change<T>(ref T? field, T? value, bool add) where T : Delegate
    {
        var seen = field;
        while (true)
        {
            // Removing the last handler yields null, which is what the raising methods test for.
            var next = (T?)(add ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
            var prior = Interlocked.CompareExchange(ref field, next, seen);
            if (prior == seen) return;
            // Example: seen is A while B is being added, and another thread removes A first. The
            // exchange returns null instead of A, so the next round combines null with B and
            // stores B alone.
            seen = prior;
        }
    }

    /// <summary>
    /// Plain fields, as Change needs a ref to them for the exchange; a property could not be
    /// passed.
    /// </summary>
    private sealed class Subscribers
    {
        public Action<bool, EventData>? LoadResult;
        public Action<int, EventData>? Show;
        public Action<int, EventData>? Close;
        public Action<bool, int, EventData>? PlayResult;

        public void RaiseLoad(bool success, string text)
        {
            if (LoadResult is { } handler) handler(success, EventData.Parse(text));
        }

        public void RaisePlay(bool success, string text)
        {
            if (PlayResult is { } handler) handler(success, PositionOf(out var data, text), data);
        }
    }
}
