using Engine.Core;
using Engine.Maths;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// One demanded parameter of the selected mission in the alternative interface, marked met,
/// met through the previewed upgrade, recommended or required. It shows and hides its
/// <see cref="context"/>, the row the designers laid it out in, rather than itself.
/// </summary>
public class UWeaponInfoParamComparer : AbstractWeaponComparer
{
    public SceneObject? context;
    public SceneObject? _okIcon;
    public SceneObject? _recommendedIcon;
    public SceneObject? _requiredIcon;
    public CanvasText? _parameterLabel;
    public string _parameterText = "";
    public Color _okColor = Color.White;
    public Color _okUpgradeColor = Color.White;
    public Color _recommendedColor = Color.White;
    public Color _requiredColor = Color.White;

    private WeaponData.Param _paramType;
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

    private SceneObject Shown => context ?? SceneObject;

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
        var color = status switch
        {
            -1 => ParamIsEnough(_currentParams!.GetParamValue(_paramType), required) ? _okColor : _okUpgradeColor,
            1 => _requiredColor,
            _ => _recommendedColor,
        };
        _okIcon?.SetActive(status == -1);
        _recommendedIcon?.SetActive(status == 0);
        _requiredIcon?.SetActive(status == 1);
        if (_parameterLabel is not null)
        {
            // The configuration's value format for the parameter, when the row has none of its own.
            var format = _parameterText.Length > 0 ? _parameterText : UIConfigManager.Instance?.GetWeaponInfoConfig(_paramType)?.paramValueName ?? "";
            _parameterLabel.Text = WeaponText.Format(format, required);
            _parameterLabel.Color = color;
        }
        Shown.SetActive(true);
    }
}
