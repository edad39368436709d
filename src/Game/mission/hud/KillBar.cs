/*
 * Moves the bar by way of flying coins: UpdateProgress counts a coin and starts a ShowCoin
 * routine, which waits its turn, makes the coin and holds until that object is gone before it
 * fills the bar. SkullCoin's static arrival event lowers coinCount, the number that spaces out the
 * coins still to come. A win event cuts this chain short, so both lists exist to find what must be
 * destroyed or stopped.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Engine.UI.CanvasUI;
using static EventManager;

namespace GameScreen;

/// <summary>
/// A bar of steps done out of a total: each step sends a skull coin from the bar's origin to its
/// target, and the bar fills when the coin lands. Level designs may use it; the HUD keeps it hidden.
/// </summary>
public class KillBar : Component
{
    public const string CaptionKey = "MissionTypeNumber";
    private const int MaxCoins = 100;

    public Label? _labelCaption;
    public CanvasText? _labelCaptionText;
    public SpriteWidget? _progressBar;
    public Image? _progressBarImage;
    public Transform? _coinOrigin;
    public Transform? _coinTarget;
    public SceneObject? _coinPrefab;
    public SceneObject? _flashOrigin;
    public SceneObject? _flashTarget;
    public float _coinsDelay = 0.25f;

    private readonly List<SceneObject> _instantiatedCoins = [];
    private readonly List<Routine> _sequences = [];
    private bool _canCreateCoin = true;
    private bool _subscribed;

    /// <summary>Coins in flight, kept within 0 and 100.</summary>
    public int coinCount;

    /// <summary>
    /// Writes the fill directly, so it can lower the bar, which a landing coin can't.
    /// </summary>
    public void Setup(int maxShots)
    {
        SetFill(0f);
        SetCaption(0, maxShots);
    }

    public void UpdateProgress(int currentShots, int maxShots, float delay)
    {
        // A zero total would make the fill 0/0. A bar that is off drops the step and leaves the
        // count alone.
        if (maxShots == 0 || !SceneObject.ActiveInHierarchy || !Enabled) return;
        coinCount = Math.Clamp(coinCount + 1, 0, MaxCoins);
        _sequences.RemoveAll(sequence => sequence.IsDone);
        _sequences.Add(StartRoutine(ShowCoin(currentShots, maxShots, delay)));
    }

    /// <summary>One coin's trip; several run at once, and one that lands late never lowers the bar.</summary>
    public IEnumerator ShowCoin(int currentShots, int maxShots, float delay)
    {
        // The count already includes this coin, so steps close together spread out: at 0.25 s a
        // coin, a count of 3 waits 0.75 s. A caller's own delay takes the place of this wait.
        if (coinCount >= 1 && delay == 0f) yield return Wait.Seconds(_coinsDelay * coinCount);
        yield return Wait.Seconds(delay);
        Replay(_flashOrigin);
        if (_canCreateCoin && _coinPrefab.IsAlive() && _coinOrigin.IsAlive())
        {
            var coin = Instantiate(_coinPrefab);
            _instantiatedCoins.Add(coin);
            coin.Transform.SetParent(_coinOrigin, true);
            Utils.ResetLocal(coin.Transform);
            // SkullCoin arrives only with a live target; without one it stays, and the loop below
            // waits with it.
            if (coin.GetComponent<SkullCoin>() is { } skull) skull.Target = _coinTarget;
            while (coin.IsAlive()) yield return null;
        }
        Replay(_flashTarget);
        for (var i = _instantiatedCoins.Count - 1; i >= 0; i--)
            if (!_instantiatedCoins[i].IsAlive()) _instantiatedCoins.RemoveAt(i);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0.
        var fill = Math.Clamp(currentShots / (float)maxShots, 0f, 1f);
        // Once 3 of 4 has landed, a late 2 of 4 (0.5 against 0.75) changes neither fill nor
        // caption.
        if (Fill <= fill)
        {
            SetFill(fill);
            SetCaption(currentShots, maxShots);
        }
    }

    protected override void Start()
    {
        if (EventManager.Instance is { } bus)
        {
            bus.NotifEvent += HandleNotifEvent;
            _subscribed = true;
        }
        SkullCoin.OnDestroyCoin += OnCoinArrived;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && EventManager.Instance is { } bus) bus.NotifEvent -= HandleNotifEvent;
        // The event is static, so a handler left on it would outlive the bar.
        SkullCoin.OnDestroyCoin -= OnCoinArrived;
    }

    /// <summary>
    /// With neither widget this reads 0, so each landing still writes the caption.
    /// </summary>
    private float Fill => _progressBar.IsAlive() ? _progressBar.FillAmount : _progressBarImage.IsAlive() ? _progressBarImage.FillAmount : 0f;

    private static void Replay(SceneObject? flash)
    {
        if (!flash.IsAlive()) return;
        // Off first, since switching on a flash that is already on would change nothing.
        flash.SetActive(false);
        flash.SetActive(true);
    }

    private void OnCoinArrived(System.Numerics.Vector3 position) => coinCount = Math.Clamp(coinCount - 1, 0, MaxCoins);

    // After the win no coin flies: those in the air go, and waiting sequences stop.
    private void HandleNotifEvent(Event e)
    {
        if (e.eventType != EventType.WinMission) return;
        // Steps reported after this still move the bar, only without a coin.
        _canCreateCoin = false;
        for (var i = _instantiatedCoins.Count - 1; i >= 0; i--)
            if (_instantiatedCoins[i].IsAlive()) Destroy(_instantiatedCoins[i]);
        _instantiatedCoins.Clear();
        // A routine left waiting would take its destroyed coin for a landed one and move the bar.
        foreach (var sequence in _sequences) StopRoutine(sequence);
        _sequences.Clear();
    }

    private void SetFill(float fill)
    {
        if (_progressBar.IsAlive()) _progressBar.FillAmount = fill;
        if (_progressBarImage.IsAlive()) _progressBarImage.FillAmount = fill;
    }

    private void SetCaption(int current, int max)
    {
        var text = string.Format(CultureInfo.CurrentCulture, Localization.Get(CaptionKey), current, max);
        if (_labelCaption.IsAlive()) _labelCaption.Text = text;
        if (_labelCaptionText.IsAlive()) _labelCaptionText.Text = text;
    }
}
