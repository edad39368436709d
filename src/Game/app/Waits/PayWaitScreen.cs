using Engine.Core;

namespace Framework;

/// <summary>
/// The pay-wait overlay's keeper: it dims the game under "waiting for the store" from the moment a
/// real-money charge goes to the store until the charge is settled, and offers the way out. Stopping
/// the wait only frees the game: the order stays with the store, and a payment that lands later is
/// still granted. A rewarded video's wait uses the same overlay without the way out.
/// </summary>
public sealed class PayWaitScreen : Component
{
    [Serialized] private SceneObject? _wait;
    [Serialized] private SceneObject? _cancel;

    /// <summary>The overlay itself (the application's pay-wait object).</summary>
    public SceneObject? Wait
    {
        get => _wait;
        set => _wait = value;
    }

    /// <summary>The button that stops waiting; shown only while a charge waits.</summary>
    public SceneObject? Cancel
    {
        get => _cancel;
        set => _cancel = value;
    }

    [ByName]
    public void OnClickCancel() => UPayment.Instance?.StopWaiting();

    protected override void Awake() => UPayment.onPayTriggerEvent += OnPayTrigger;

    protected override void OnDestroy() => UPayment.onPayTriggerEvent -= OnPayTrigger;

    private void OnPayTrigger(bool started, int chargeId)
    {
        _cancel?.SetActive(started);
        _wait?.SetActive(started);
    }
}
