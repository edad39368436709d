public partial class WeaponData
{
    private const string NotComparable = "Current object must implement IComparable";

    /// <summary>The value that means nothing is required of a parameter; null when it has none.</summary>
    public static object? GetParamDefaultValue(Param param) => param switch
    {
        Param.Range or Param.Damage or Param.Stability or Param.NormalizedStability or Param.MaxZoom => 0f,
        Param.ClipSize => 0,
        Param.ReloadTime => float.MaxValue,
        _ => null,
    };

    public static bool ParamLessIsBetter(Param param) => param == Param.ReloadTime;

    /// <summary>Whether a value meets a required one; both must be of the same type.</summary>
    public static bool ParamIsEnough(Param param, IComparable current, object? required)
    {
        var order = current.CompareTo(required);
        return ParamLessIsBetter(param) ? order <= 0 : order >= 0;
    }

    public static bool ParamIsEnough(Param param, object? current, object? required) =>
        ParamIsEnough(param, Comparable(current), required);

    public static bool ParamIsDefault(Param param, IComparable current) => current.CompareTo(GetParamDefaultValue(param)) == 0;

    public static bool ParamIsDefault(Param param, object? current) => ParamIsDefault(param, Comparable(current));

    private static IComparable Comparable(object? value) =>
        value as IComparable ?? throw new ArgumentException(NotComparable, nameof(value));
}
