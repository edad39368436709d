using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.UI.Tweening;

namespace Player;

// The distance readout, the wind label and where the two send the shot.
public partial class SightControl
{
    private const float HighlightSeconds = 1f;

    private float _currentDistance;
    private string? _distanceText;
    private float _distanceTextFigure;
    private float _currentWind;
    // The whole part of the distance last shown: only a new whole value blinks the readout.
    private int _oldDistance;

    /// <summary>
    /// The range finder's distance, -1 when it found nothing; reads back rounded to the scale.
    /// Nothing found shows "-" but keeps the last distance, so the shot still drops by it.
    /// </summary>
    public float CurrentDistance
    {
        get => _currentDistance;
        set
        {
            if (value < 0f)
            {
                if (_distance is not null) _distance.Text = "-";
                return;
            }
            var scale = LevelController.Instance?.DistanceScale ?? 1f;
            _currentDistance = DiscretizeTop(scale * value, _maxZoomVstep);
            // The readout's text is made only when its figure changes: the sight asks every frame.
            if (_distance is not null)
            {
                if (_distanceText is null || _currentDistance != _distanceTextFigure)
                {
                    _distanceText = Readout(_currentDistance) + "ft";
                    _distanceTextFigure = _currentDistance;
                }
                _distance.Text = _distanceText;
            }
            var whole = (int)_currentDistance;
            if (whole == _oldDistance) return;
            _oldDistance = whole;
            if (SceneObject.ActiveInHierarchy) StartRoutine(HighlightDistanceOnce());
        }
    }

    // Steps add up in floats (13 steps of 0.4 make 5.2000003), so the label drops what only the float carries.
    private static string Readout(float value) => MathF.Round(value, 3).ToString("G", CultureInfo.CurrentCulture);

    /// <summary>The level's wind; reads back rounded to the scale, which also sets the label and which side shows it.</summary>
    public float Wind
    {
        get => _currentWind;
        set
        {
            UpdateGradElements();
            _currentWind = value == 0f ? 0f : MathF.Sign(value) * DiscretizeTop(MathF.Abs(value), _maxZoomHstep);
            var text = "[b]" + (_currentWind > 0f ? "+" : "-") + "[/b]" + Readout(MathF.Abs(_currentWind));
            if (_windRight is not null) _windRight.Text = text;
            if (_windLeft is not null) _windLeft.Text = text;
            _windGroupRight?.SetActive(value > 0f);
            _lineRight?.SetActive(value <= 0f);
            _windGroupLeft?.SetActive(value < 0f);
            _lineLeft?.SetActive(value >= 0f);
        }
    }

    /// <summary>
    /// Where the shot lands off the screen centre, in pixels: right with wind to the right, down
    /// with distance. A scale without a base (no weapon, no wind scale) moves nothing.
    /// </summary>
    public Vector2 GetShootOffset() => OffsetInReticle() * (Screen.Height * _viewOffset);

    // The wind's and the distance's places on their scales, in the overlay's units.
    private Vector2 OffsetInReticle()
    {
        var windBase = BaseWindValue;
        var distanceBase = BaseDistanceValue;
        var x = windBase != 0f ? _currentWind / _currentHstep * (_sightRadius * _currentHstep / windBase) : 0f;
        var y = distanceBase != 0f && Ballistics ? -(_currentDistance / _currentVstep) * (_sightRadius * _currentVstep / distanceBase) : 0f;
        return new Vector2(x, y);
    }

    /// <summary>Blinks every indicator highlight once, while the scope is up.</summary>
    public void HighlightWindDistance()
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(ShowHighlightOnce());
    }

    public void DisableHighlights()
    {
        foreach (var highlight in _indicatorHighlights) highlight.SetActive(false);
    }

    public IEnumerator ShowHighlightOnce()
    {
        foreach (var highlight in _indicatorHighlights) Restart(highlight, true);
        yield return Wait.Seconds(HighlightSeconds);
        DisableHighlights();
    }

    public IEnumerator HighlightDistanceOnce()
    {
        if (_indicatorHighlights.Length == 0) yield break;
        var highlight = _indicatorHighlights[0];
        Restart(highlight, true);
        yield return Wait.Seconds(HighlightSeconds);
        highlight.SetActive(false);
    }

    // Shows or hides an object and starts its tweens over, so a blink always plays from its start.
    private static void Restart(SceneObject obj, bool shown)
    {
        obj.SetActive(shown);
        foreach (var tween in obj.GetComponentsInChildren<Tweener>(true))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
