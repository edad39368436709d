using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Menu;

/// <summary>
/// One demanded parameter of the selected mission on either interface, marked met, met through
/// the previewed upgrade, recommended or required, its demanded value coloured to match.
/// </summary>
public abstract class ParamDemandRow : AbstractWeaponComparer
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

    public WeaponData.Param ParamType
    {
        get => _paramType;
        set => _paramType = value;
    }

    public override int Status => ParamDemand.Status(_paramType, _currentParams, _recommendedParams, _paramsRequired, _upgradedParams);

    /// <summary>What is shown and hidden with the demand: the row itself unless an interface lays it out in another.</summary>
    protected virtual SceneObject Shown => SceneObject;

    /// <summary>The format the demanded value is written in.</summary>
    protected virtual string ValueFormat => _parameterText;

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
            Shown.SetActive(false);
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
            _parameterLabel.Text = WeaponText.Format(ValueFormat, required);
            _parameterLabel.Color = color;
        }
        Shown.SetActive(true);
    }
}
