using Engine.Core;
using Engine.UI.Tweening;

namespace Player;

/// <summary>
/// The dot on the scope overlay where the bullet will land: green with a shoot hint while a
/// target is on that line, red with an aim hint otherwise.
/// </summary>
public class AimHelper : Component
{
    [Serialized] private SceneObject? _redDot;
    [Serialized] private SceneObject? _greenDot;
    [Serialized] private SceneObject? _aimHint;
    [Serialized] private SceneObject? _shootHint;

    private bool _lastAimState;

    /// <summary>Wires the dots and hints when the overlay is built in code rather than loaded.</summary>
    public void Connect(SceneObject? redDot, SceneObject? greenDot, SceneObject? aimHint, SceneObject? shootHint)
    {
        _redDot = redDot;
        _greenDot = greenDot;
        _aimHint = aimHint;
        _shootHint = shootHint;
    }

    /// <summary>Set by the scope marks each time they test the line of fire; only a change shows.</summary>
    public bool TargetInAim
    {
        set
        {
            if (value == _lastAimState) return;
            _lastAimState = value;
            _greenDot?.SetActive(value);
            _shootHint?.SetActive(value);
            _redDot?.SetActive(!value);
            _aimHint?.SetActive(!value);
            // The red dot pulses: it starts its pulse afresh each time it comes back.
            if (_redDot is null) return;
            foreach (var tween in _redDot.GetComponentsInChildren<Tweener>(true))
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
    }

    // The red dot keeps whatever the scene gave it.
    protected override void Awake()
    {
        _greenDot?.SetActive(false);
        _aimHint?.SetActive(true);
        _shootHint?.SetActive(false);
    }
}
