/*
 * Draws one weapon parameter from three parameter sets handed over by SetParams, which stores them
 * and calls UpdateUI. UpdateUI writes the present value first, then the full-upgrade value, then
 * the previewed gain, and clears the bars of a set that is missing. Values arrive as boxed
 * objects, and Fill turns a bool, int or float into a bar value through the curve. Labels and bars
 * are optional, so a row may leave some unassigned.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// One parameter row of the weapon panel: the present value's bar and label, the gain of the
/// previewed upgrade, and the value at full upgrade, three bars drawn over each other.
/// </summary>
public class WeaponInfoParam : Component
{
    [Serialized] internal WeaponData.Param _paramType;
    [Serialized] internal Label? _parameterLabel;
    [Serialized] internal Label? _upgradeParamLabel;
    [Serialized] internal ProgressBar? _parameterProgress;
    [Serialized] internal ProgressBar? _upgradeParamProgress;
    [Serialized] internal ProgressBar? _maxedParamProgress;
    [Serialized] internal string _parameterText = "";
    [Serialized] internal string _parameterMaxedText = "";
    [Serialized] internal float _progressMinValue;
    [Serialized] internal float _progressMaxValue = 1f;
    [Serialized] internal Curve _progressCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private WeaponData.IParams? _currentParams;
    private WeaponData.IParams? _upgradedParams;
    private WeaponData.IParams? _maxedParams;

    public WeaponData.Param ParamType => _paramType;

    public void SetParams(WeaponData.IParams? currentParams, WeaponData.IParams? upgradedParams, WeaponData.IParams? maxedParams)
    {
        (_currentParams, _upgradedParams, _maxedParams) = (currentParams, upgradedParams, maxedParams);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Without present values the row keeps whatever it showed before; nothing is cleared.
        if (_currentParams is null) return;
        var current = _currentParams.GetParamValue(_paramType);
        var text = WeaponText.Format(_parameterText, current);
        SetFill(_parameterProgress, Fill(current));

        if (_maxedParams is not null)
        {
            var maxed = _maxedParams.GetParamValue(_paramType);
            // The present value's finished text goes in as the first argument and the full-upgrade
            // text as the second.
            text = WeaponText.Format(_parameterMaxedText, text, WeaponText.Format(_parameterText, maxed));
            // At full upgrade the two bars would coincide, so this one is emptied.
            SetFill(_maxedParamProgress, Equals(current, maxed) ? 0f : Fill(maxed));
        }
        else
        {
            SetNoMaxed();
        }
        if (_parameterLabel is not null) _parameterLabel.Text = text;

        var upgraded = _upgradedParams?.GetParamValue(_paramType);
        if (_upgradedParams is not null && Differs(current, upgraded))
        {
            var gain = _currentParams.DifferenceTo(_upgradedParams).GetParamValue(_paramType);
            if (_upgradeParamLabel is not null)
            {
                _upgradeParamLabel.Text = WeaponText.Format(_parameterText, gain);
                _upgradeParamLabel.SceneObject.SetActive(true);
            }
            var (now, next) = (Fill(current), Fill(upgraded));
            // Less is better here, so the shorter bar is the gain: the bars trade places.
            if (WeaponData.ParamLessIsBetter(_paramType)) (now, next) = (next, now);
            // Overwrites the fill set at the top of the method. For a less-is-better parameter
            // with fills 0.8 now and 0.6 upgraded, this bar takes 0.6 and the upgrade bar 0.8.
            SetFill(_parameterProgress, now);
            SetFill(_upgradeParamProgress, next);
        }
        else
        {
            SetNoUpgrade();
        }
    }

    public void SetNoUpgrade()
    {
        _upgradeParamLabel?.SceneObject.SetActive(false);
        SetFill(_upgradeParamProgress, 0f);
    }

    public void SetNoMaxed() => SetFill(_maxedParamProgress, 0f);

    // The scale divides by the top of the range itself, not by its span, as the designers tuned it.
    private float Fill(object? value)
    {
        var v = value switch
        {
            bool b => b ? 1f : 0f,
            int i => i,
            float f => f,
            _ => 0f,
        };
        // With a minimum of 10 and a maximum of 50, a value of 30 enters the curve at 0.4 and a
        // value of 50 at 0.8.
        return _progressCurve.Evaluate((v - _progressMinValue) / _progressMaxValue);
    }

    /// <summary>
    /// A null on either side counts as a difference. Two values must share one type, since
    /// CompareTo throws on a mismatch.
    /// </summary>
    private static bool Differs(object? current, object? upgraded) =>
        current is not IComparable c || upgraded is not IComparable || c.CompareTo(upgraded) != 0;

    private static void SetFill(ProgressBar? bar, float value)
    {
        if (bar is not null) bar.Value = value;
    }
}
