using Engine;
using Framework;

namespace RARUDodav;

/// <summary>The in-house layer's notifications to the game; all raised on the main thread.</summary>
public static class UListeners
{
    private static readonly RunSlot<Action> _init = new();
    private static readonly RunFlag _inited = new();
    private static readonly RunSlot<Action> _gotPackageListData = new();
    private static readonly RunSlot<Action<string>> _gotServerRewardData = new();
    private static readonly RunSlot<Action<bool>> _channelLogin = new();
    private static readonly RunSlot<Action<bool>> _dialogShow = new();
    private static readonly RunSlot<Action<bool, int>> _dialogShow2 = new();

    /// <summary>The layer has started. Raised once; a handler added after the start runs at once instead.</summary>
    public static event Action? OnInit
    {
        add
        {
            if (_inited.IsSet) value?.Invoke();
            else _init.Value += value;
        }
        remove => _init.Value -= value;
    }

    /// <summary>Raised at every arrival of the package data, also an empty or failed one.</summary>
    public static event Action? OnGotPackageListData
    {
        add => _gotPackageListData.Value += value;
        remove => _gotPackageListData.Value -= value;
    }

    /// <summary>Raised with the message after a reward message was granted.</summary>
    public static event Action<string>? OnGotServerRewardData
    {
        add => _gotServerRewardData.Value += value;
        remove => _gotServerRewardData.Value -= value;
    }

    public static event Action<bool>? OnChannelLoginListener
    {
        add => _channelLogin.Value += value;
        remove => _channelLogin.Value -= value;
    }

    /// <summary>An SDK dialog opened (true) or closed.</summary>
    public static event Action<bool>? OnSDKDialogShowEvent
    {
        add => _dialogShow.Value += value;
        remove => _dialogShow.Value -= value;
    }

    /// <summary>An SDK dialog opened (true) or closed, with the count of dialogs now open.</summary>
    public static event Action<bool, int>? OnSDKDialogShowEvent2
    {
        add => _dialogShow2.Value += value;
        remove => _dialogShow2.Value -= value;
    }

    /// <summary>A real-money charge started (true) or its result was handled (false), with the charge point; nothing in the game listens.</summary>
    public static event Action<bool, int>? OnPayTriggerEvent
    {
        add => UPayment.onPayTriggerEvent += value;
        remove => UPayment.onPayTriggerEvent -= value;
    }

    /// <summary>
    /// After a real-money charge's answer: success, charge point, money and its log record. It is the
    /// payment component's event, so a handler added before the layer is built is not kept.
    /// </summary>
    public static event Action<bool, int, float, ULogData?>? OnPayEvent
    {
        add
        {
            if (UPayment.Instance is { } payment) payment.onPayEvent += value;
            else Engine.Log.Warning("UListeners.OnPayEvent: the payment layer is not built; the handler is not kept");
        }
        remove
        {
            if (UPayment.Instance is { } payment) payment.onPayEvent -= value;
        }
    }

    internal static bool IsInited => _inited.IsSet;

    internal static void RaiseInit()
    {
        if (_inited.IsSet) return;
        _inited.Set();
        var handlers = _init.Value;
        _init.Value = null;
        handlers?.Invoke();
    }

    internal static void RaiseGotPackageListData() => _gotPackageListData.Value?.Invoke();

    internal static void RaiseGotServerRewardData(string text) => _gotServerRewardData.Value?.Invoke(text);

    internal static void RaiseChannelLogin(bool success) => _channelLogin.Value?.Invoke(success);

    internal static void RaiseDialogShow(bool opened, int count)
    {
        _dialogShow2.Value?.Invoke(opened, count);
        _dialogShow.Value?.Invoke(opened);
    }
}
