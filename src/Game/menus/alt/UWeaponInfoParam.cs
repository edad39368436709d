using Engine.Animation;
using Engine.Core;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// One parameter row of the alternative weapon panel: its icon, name and value format come from
/// the interface configuration and its bar scale from the panel's list; the three bars are
/// filled images drawn over each other.
/// </summary>
public class UWeaponInfoParam : Component
{
    public const string MaxedParamFormat = "MaxedParamFormat";

    public Image? paramImage;
    public CanvasText? paramName;
    public CanvasText? _parameterLabel;
    public CanvasText? _upgradeParamLabel;
    public Image? _parameterProgress;
    public Image? _upgradeParamProgress;
    public Image? _maxedParamProgress;
    public string _parameterMaxedText = MaxedParamFormat;
    public Curve _progressCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private WeaponData.Param _paramType;
    private string _parameterText = "";
    private float _progressMinValue;
    private float _progressMaxValue = 1f;
    private WeaponData.IParams? _currentParams;
    private WeaponData.IParams? _upgradedParams;
    private WeaponData.IParams? _maxedParams;

    public WeaponData.Param ParamType => _paramType;

    public void SetParams(UWeaponInfo.WeaponParamShow paramShow, WeaponData.IParams? currentParams, WeaponData.IParams? upgradedParams, WeaponData.IParams? maxedParams)
    {
        _paramType = paramShow.paramType;
        if (UIConfigManager.Instance?.GetWeaponInfoConfig(_paramType) is { } config)
        {
            if (paramImage is not null) ImageUtil.SetSprite(paramImage, config.paramIcon);
            if (paramName is not null) paramName.Text = Localization.Get(config.paramName);
            _parameterText = config.paramValueName;
        }
        (_progressMinValue, _progressMaxValue) = (paramShow.minValue, paramShow.maxValue);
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
        _upgradeParamLabel?.SceneObject.SetActive(view.Gain is not null);
        if (_upgradeParamLabel is not null && view.Gain is not null) _upgradeParamLabel.Text = view.Gain;
        SetFill(_upgradeParamProgress, view.Upgrade);
    }

    private static void SetFill(Image? bar, float value)
    {
        if (bar is not null) bar.FillAmount = value;
    }
}
