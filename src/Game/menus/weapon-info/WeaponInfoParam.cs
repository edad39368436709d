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
        if (_currentParams is null) return;
        var view = ParamRowView.Of(_paramType, _parameterText, _parameterMaxedText, _progressMinValue, _progressMaxValue, _progressCurve,
            _currentParams, _upgradedParams, _maxedParams);
        if (_parameterLabel is not null) _parameterLabel.Text = view.Text;
        SetFill(_parameterProgress, view.Current);
        SetFill(_maxedParamProgress, view.Maxed);
        if (view.Gain is null)
        {
            SetNoUpgrade();
            return;
        }
        if (_upgradeParamLabel is not null)
        {
            _upgradeParamLabel.Text = view.Gain;
            _upgradeParamLabel.SceneObject.SetActive(true);
        }
        SetFill(_upgradeParamProgress, view.Upgrade);
    }

    public void SetNoUpgrade()
    {
        _upgradeParamLabel?.SceneObject.SetActive(false);
        SetFill(_upgradeParamProgress, 0f);
    }

    public void SetNoMaxed() => SetFill(_maxedParamProgress, 0f);

    private static void SetFill(ProgressBar? bar, float value)
    {
        if (bar is not null) bar.Value = value;
    }
}
