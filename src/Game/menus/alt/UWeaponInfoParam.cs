using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// One parameter row of the alternative weapon panel: its icon, name and value format come from
/// the interface configuration and its bar scale from the panel's list; the three bars are
/// filled images drawn over each other.
/// </summary>
public class UWeaponInfoParam : WeaponParamRow
{
    public const string MaxedParamFormat = "MaxedParamFormat";

    public Image? paramImage;
    public CanvasText? paramName;
    public Image? _parameterProgress;
    public Image? _upgradeParamProgress;
    public Image? _maxedParamProgress;

    public UWeaponInfoParam() => _parameterMaxedText = MaxedParamFormat;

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
        SetParams(currentParams, upgradedParams, maxedParams);
    }

    protected override void ShowBars(float current, float upgrade, float maxed)
    {
        SetFill(_parameterProgress, current);
        SetFill(_upgradeParamProgress, upgrade);
        SetFill(_maxedParamProgress, maxed);
    }

    private static void SetFill(Image? bar, float value)
    {
        if (bar is not null) bar.FillAmount = value;
    }
}
