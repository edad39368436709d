namespace Menu;

/// <summary>
/// One demanded parameter against the weapon, for both interfaces' demand rows: -1 met (now or
/// by the previewed upgrade), 0 unmet and only recommended, 1 unmet and required.
/// </summary>
internal static class ParamDemand
{
    /// <summary>Any reload time meets a demand: the demand only asks that the weapon reloads at all.</summary>
    public static bool IsEnough(WeaponData.Param param, object? current, object? demanded) =>
        param == WeaponData.Param.ReloadTime || WeaponData.ParamIsEnough(param, current, demanded);

    public static int Status(WeaponData.Param param, WeaponData.IParams? current, WeaponData.IParams? demands, bool required, WeaponData.IParams? upgraded)
    {
        if (current is null || demands is null) return -1;
        var demanded = demands.GetParamValue(param);
        if (IsEnough(param, current.GetParamValue(param), demanded)) return -1;
        if (upgraded is not null && IsEnough(param, upgraded.GetParamValue(param), demanded)) return -1;
        return required ? 1 : 0;
    }

    /// <summary>A row shows only for a parameter the mission really demands.</summary>
    public static bool Shown(WeaponData.Param param, WeaponData.IParams? current, WeaponData.IParams? demands) =>
        current is not null && demands is not null && !WeaponData.ParamIsDefault(param, demands.GetParamValue(param));
}
