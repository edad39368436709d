using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Menu;

/// <summary>One demanded parameter of the selected mission, marked met, met through the previewed upgrade, recommended or required.</summary>
public class WeaponInfoParamComparer : AbstractWeaponComparer
{
    [Serialized] internal WeaponData.Param _paramType;
    [Serialized] internal SceneObject? _okIcon;
    [Serialized] internal SceneObject? _recommendedIcon;
    [Serialized] internal SceneObject? _requiredIcon;
    [Serialized] internal Label? _parameterLabel;
    [Serialized] internal string _parameterText = "";
    [Serialized] internal Color _okColor = Color.White;
    [Serialized] internal Color _okUpgradeColor = Color.White;
    [Serialized] internal Color _recommendedColor = Color.White;
    [Serialized] internal Color _requiredColor = Color.White;

    private WeaponData.IParams? _currentParams;
    private WeaponData.IParams? _upgradedParams;
    private WeaponData.IParams? _recommendedParams;
    private bool _paramsRequired;

    public override int Status => ParamDemand.Status(_paramType, _currentParams, _recommendedParams, _paramsRequired, _upgradedParams);

    public void SetParams(WeaponData.IParams? current, WeaponData.IParams? recommended, bool required, WeaponData.IParams? upgraded)
    {
        (_currentParams, _recommendedParams, _paramsRequired, _upgradedParams) = (current, recommended, required, upgraded);
        UpdateUI();
    }

    public bool ParamIsEnough(object? current, object? recommended) => ParamDemand.IsEnough(_paramType, current, recommended);

    public void UpdateUI()
    {
        if (!ParamDemand.Shown(_paramType, _currentParams, _recommendedParams))
        {
            SceneObject.SetActive(false);
            return;
        }

        var required = _recommendedParams!.GetParamValue(_paramType);
        var status = Status;
        var metNow = ParamIsEnough(_currentParams!.GetParamValue(_paramType), required);
        var color = status switch
        {
            -1 => metNow ? _okColor : _okUpgradeColor,
            1 => _requiredColor,
            _ => _recommendedColor,
        };
        _okIcon?.SetActive(status == -1);
        _recommendedIcon?.SetActive(status == 0);
        _requiredIcon?.SetActive(status == 1);
        if (_parameterLabel is not null)
        {
            _parameterLabel.Text = WeaponText.Format(_parameterText, required);
            _parameterLabel.Color = color;
        }
        SceneObject.SetActive(true);
    }
}
