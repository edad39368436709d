using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// One parameter row of either interface's weapon panel: the present value's label, the gain of
/// the previewed upgrade, and three bars drawn over each other (now, after the upgrade, at full
/// upgrade), which each interface fills with its own kind of bar.
/// </summary>
public abstract class WeaponParamRow : Component
{
    [Serialized] internal WeaponData.Param _paramType;
    [Serialized] internal Label? _parameterLabel;
    [Serialized] internal Label? _upgradeParamLabel;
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
        if (_upgradeParamLabel is not null && view.Gain is not null) _upgradeParamLabel.Text = view.Gain;
        _upgradeParamLabel?.SceneObject.SetActive(view.Gain is not null);
        ShowBars(view.Current, view.Upgrade, view.Maxed);
    }

    /// <summary>Fills the three bars; a bar with nothing to show gets zero.</summary>
    protected abstract void ShowBars(float current, float upgrade, float maxed);
}
