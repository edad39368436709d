using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Maths;
using Engine.UI;

namespace SimulatedAndroid;

/// <summary>
/// What a simulated show puts over the whole window: a test video whose bar runs for a few real
/// seconds (also while the game is paused) and may be closed early, or a test card that can be
/// closed after a moment. It is labelled as a test, not an ad, and while it is up the game beneath
/// hears no input at all.
/// </summary>
public sealed class SimulatedAdOverlay : Component
{
    public const string ObjectName = "SimulatedAdOverlay";

    /// <summary>Real seconds before a test card can be closed.</summary>
    public const float CardLockSeconds = 2f;

    /// <summary>Above the game's windows and the simulated store's dialog.</summary>
    public const int SortingOrder = 9500;

    private const float BarWidth = 700f;
    private const float BarHeight = 22f;

    // Where the window test clicks.
    public static readonly System.Numerics.Vector2 CloseButtonAt = new(0f, -175f);

    private static readonly Color _coverColor = new(0.03f, 0.04f, 0.06f);
    private static readonly Color _trackColor = new(0.2f, 0.23f, 0.3f);
    private static readonly Color _dimColor = new(0.62f, 0.68f, 0.78f);

    private bool _video;
    private float _seconds;
    private float _elapsed;
    private bool _ended;
    private bool _closing;
    private Action<bool>? _result;
    private Action? _closed;
    private SceneObject? _visuals;
    private TextureWidget? _fill;
    private Label? _status;
    private SceneObject? _closeButton;

    /// <summary>Whether a test show is up.</summary>
    public static bool IsOpen => FindObjectOfType<SimulatedAdOverlay>() is { _closing: false };

    /// <summary>
    /// Opens a test video of <paramref name="seconds"/> or a test card. <paramref name="result"/> hears
    /// once whether the show was seen through (a video to its end, a card closed); <paramref name="closed"/> follows when it closes.
    /// </summary>
    public static void Open(bool video, float seconds, string unit, int position, Action<bool> result, Action closed)
    {
        if (IsOpen)
        {
            // One show at a time, as a device's ad SDK allows.
            result(false);
            closed();
            return;
        }
        var root = new SceneObject(ObjectName);
        DontDestroyOnLoad(root);
        // The panel comes before the root: a root without one makes its own, which would draw
        // the show at the bottom order, under the game's popups and top bar.
        root.AddComponent<Panel>().SortingOrder = SortingOrder;
        root.AddComponent<UIRoot>();
        root.AddComponent<Engine.UI.Events.InputCamera>();
        var overlay = root.AddComponent<SimulatedAdOverlay>();
        (overlay._video, overlay._seconds, overlay._result, overlay._closed) = (video, Math.Max(0.1f, seconds), result, closed);
        overlay.Build(unit, position);
        Input.IsHeld = true;
    }

    private void Build(string unit, int position)
    {
        _visuals = PopupParts.Child("Visuals", Transform);
        var cover = PopupParts.Block("Cover", _visuals.Transform, 0f, 0f, 4000f, 1000f, _coverColor);
        var blocker = PopupParts.Child("Blocker", cover.Transform).AddComponent<InputBlocker>();
        (blocker.Width, blocker.Height) = (4000f, 1000f);
        var frame = PopupParts.Panel("Screen", _visuals.Transform, _video ? 900f : 620f, _video ? 500f : 420f);
        var title = PopupParts.Caption("Title", frame, _video ? "TEST VIDEO" : "TEST CARD", 0f, 150f, 56f);
        title.Color = PopupParts.Edge;
        PopupParts.Caption("NotAnAd", frame, "Played by the desktop's simulated ad network. This is not an ad.", 0f, 92f, 22f).Color = PopupParts.Ink;
        var site = position < 0 ? "video site " : "interstitial site ";
        PopupParts.Caption("Unit", frame, unit + "  ·  " + site + position.ToString(CultureInfo.InvariantCulture), 0f, 56f, 18f).Color = _dimColor;
        if (_video)
        {
            PopupParts.Block("Track", frame, 0f, -30f, BarWidth, BarHeight, _trackColor, depth: 3);
            _fill = PopupParts.Block("Fill", frame, -BarWidth / 2f, -30f, 0f, BarHeight, PopupParts.Edge, depth: 4);
        }
        _status = PopupParts.Caption("Status", frame, "", 0f, -80f, 22f);
        _status.Color = _dimColor;
        var close = PopupParts.Button("Close", frame, "Close  (Esc)", CloseButtonAt.X, CloseButtonAt.Y, PopupParts.Quiet, width: 280f);
        _closeButton = close.Transform.Parent!.SceneObject;
        _closeButton.GetComponent<Button>()!.Clicked.Add(Close);
        Refresh();
    }

    protected override void Update()
    {
        if (_closing)
        {
            // A frame after the close, so the key or click that closed the show never reaches the game.
            Input.IsHeld = false;
            Destroy(SceneObject);
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        if (_video && !_ended && _elapsed >= _seconds)
        {
            _ended = true;
            _result?.Invoke(true);
        }
        Refresh();
        if (CanClose && Input.Devices.GetKeyUp(KeyCode.Escape)) Close();
    }

    protected override void OnDestroy()
    {
        if (!_closing) Input.IsHeld = false;
    }

    private bool CanClose => _video || _elapsed >= CardLockSeconds;

    private void Close()
    {
        if (_closing || !CanClose) return;
        _closing = true;
        if (!_video) _result?.Invoke(true);
        else if (!_ended) _result?.Invoke(false);
        _closed?.Invoke();
        _visuals?.SetActive(false);
    }

    private void Refresh()
    {
        if (_video && _fill is not null)
        {
            var progress = Math.Clamp(_elapsed / _seconds, 0f, 1f);
            _fill.Width = BarWidth * progress;
            _fill.Transform.LocalPosition = new System.Numerics.Vector3((-BarWidth + _fill.Width) / 2f, -30f, 0f);
        }
        _closeButton?.SetActive(CanClose);
        var text = _video
            ? _ended ? "Finished: close to return to the game" : SecondsLeft(_seconds - _elapsed) + " left: closing now ends it early"
            : CanClose ? "Close to return to the game" : "Can be closed in " + SecondsLeft(CardLockSeconds - _elapsed);
        if (_status is not null && _status.Text != text) _status.Text = text;
    }

    private static string SecondsLeft(float seconds) =>
        Math.Ceiling(Math.Max(0f, seconds)).ToString(CultureInfo.InvariantCulture) + " s";
}
