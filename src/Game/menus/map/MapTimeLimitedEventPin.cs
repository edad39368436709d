/*
 * Keeps the map's event pin in step with the interactor taken from App in Awake. Enabling the
 * object hides it again unless that interactor exists and reports itself enabled. Start subscribes
 * to event changes and draws the title, picture and hint text once; later changes redraw them,
 * while Update rewrites the countdown and decides the hint's visibility on each frame.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>The running time-limited event's pin: its title and picture, the time left and a hint for players who never opened it.</summary>
public class MapTimeLimitedEventPin : Component
{
    [Serialized] internal Label? _labelTimeLeft;
    [Serialized] internal SceneObject? _hint;
    [Serialized] internal TextureWidget? _texturePin;
    [Serialized] internal Label? _labelTitle;
    [Serialized] internal Label? _labelHint;

    private TimeLimitedEventInteractor? _interactor;

    /// <summary>A tap opens the event's screen.</summary>
    [ByName]
    public void OnClickToEvent() => Menu.Control.Instance?.ShowScreenByName(TimeLimitedEventLayout.ScreenName);

    protected override void Awake() => _interactor = App.TimeLimitedEventInteractor;

    protected override void OnEnable() => SceneObject.SetActive(_interactor is not null && _interactor.Enabled());

    protected override void Start()
    {
        if (_interactor is not null) _interactor.OnEventChanged += Draw;
        Draw();
    }

    protected override void OnDestroy()
    {
        // Pairs with the subscription in Start, so the interactor does not go on calling a
        // destroyed pin.
        if (_interactor is not null) _interactor.OnEventChanged -= Draw;
    }

    protected override void Update()
    {
        if (_interactor is null) return;
        var left = _interactor.TimeLeft;
        if (_labelTimeLeft is not null)
            _labelTimeLeft.Text = string.Format(CultureInfo.CurrentCulture, "{0}d {1}h {2}m", left.Days, left.Hours, left.Minutes);
        _hint?.SetActive(HintShown(_interactor.HasEverEntered, App.User?.Regions));
    }

    /// <summary>The hint waits until the player is past the first city's opening missions.</summary>
    internal static bool HintShown(bool everEntered, UserSelf.RegionList? regions)
    {
        if (everEntered || regions is null || regions.Count == 0) return false;
        // Number counts from zero, as the mission panel prints it plus one. A top region numbered
        // 1 is enough by itself; with only region 0, the top normal level must be numbered 6 or
        // higher, shown to the player as 7.
        return regions.Top is { Number: > 0 } || regions[0].NormalLevels.Top is { Number: > 5 };
    }

    private void Draw()
    {
        // With no current event the widgets keep what they last showed.
        if (_interactor?.CurrentEvent is not { } current) return;
        var title = Localization.Get(current.PinTitle);
        if (_labelTitle is not null) (_labelTitle.Text, _labelTitle.Color) = (title, current.PinTitleColor);
        if (_texturePin is not null) _texturePin.MainTexture = current.PinTexture;
        if (_labelHint is not null) _labelHint.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("TimeLimitedEventPinHint"), title);
    }
}
