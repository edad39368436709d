using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// One parameter row of the weapon panel: the present value's bar and label, the gain of the
/// previewed upgrade, and the value at full upgrade, three progress bars drawn over each other.
/// </summary>
public class WeaponInfoParam : WeaponParamRow
{
    [Serialized] internal ProgressBar? _parameterProgress;
    [Serialized] internal ProgressBar? _upgradeParamProgress;
    [Serialized] internal ProgressBar? _maxedParamProgress;

    public void SetNoUpgrade()
    {
        _upgradeParamLabel?.SceneObject.SetActive(false);
        SetFill(_upgradeParamProgress, 0f);
    }

    public void SetNoMaxed() => SetFill(_maxedParamProgress, 0f);

    protected override void ShowBars(float current, float upgrade, float maxed)
    {
        SetFill(_parameterProgress, current);
        SetFill(_upgradeParamProgress, upgrade);
        SetFill(_maxedParamProgress, maxed);
    }

    private static void SetFill(ProgressBar? bar, float value)
    {
        if (bar is not null) bar.Value = value;
    }
}
