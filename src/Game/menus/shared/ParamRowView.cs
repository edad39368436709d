using Engine.Animation;

namespace Menu;

/// <summary>
/// What one parameter row shows, worked out once for both interfaces' rows: the value text, the
/// three bar fills and the gain of the previewed upgrade (null when it changes nothing).
/// </summary>
internal readonly record struct ParamRowView(string Text, float Current, float Upgrade, float Maxed, string? Gain)
{
    public static ParamRowView Of(WeaponData.Param param, string valueFormat, string maxedFormat, float min, float max, Curve curve,
        WeaponData.IParams current, WeaponData.IParams? upgradedParams, WeaponData.IParams? maxedParams)
    {
        var now = current.GetParamValue(param);
        var text = WeaponText.Format(valueFormat, now);
        var maxedFill = 0f;
        if (maxedParams is not null)
        {
            var maxed = maxedParams.GetParamValue(param);
            text = WeaponText.Format(maxedFormat, text, WeaponText.Format(valueFormat, maxed));
            maxedFill = Equals(now, maxed) ? 0f : Fill(maxed);
        }

        var upgraded = upgradedParams?.GetParamValue(param);
        if (upgradedParams is null || !Differs(now, upgraded)) return new ParamRowView(text, Fill(now), 0f, maxedFill, null);
        var gain = WeaponText.Format(valueFormat, current.DifferenceTo(upgradedParams).GetParamValue(param));
        var (bar, next) = (Fill(now), Fill(upgraded));
        // Less is better here, so the shorter bar is the gain: the bars trade places.
        if (WeaponData.ParamLessIsBetter(param)) (bar, next) = (next, bar);
        return new ParamRowView(text, bar, next, maxedFill, gain);

        // The scale divides by the top of the range itself, not by its span, as the designers tuned it.
        float Fill(object? value)
        {
            var v = value switch
            {
                bool b => b ? 1f : 0f,
                int i => i,
                float f => f,
                _ => 0f,
            };
            return curve.Evaluate((v - min) / max);
        }
    }

    private static bool Differs(object? current, object? upgraded) =>
        current is not IComparable c || upgraded is not IComparable || c.CompareTo(upgraded) != 0;
}
