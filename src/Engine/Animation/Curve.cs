using System.Text.Json.Serialization;

namespace Engine.Animation;

/// <summary>
/// A keyframed curve: cubic Hermite between neighbouring keys, the end values held
/// outside the keyed range. In designer data it reads as
/// {"Keys": [{"Time": 0, "Value": 1, "InTangent": 0, "OutTangent": 0}, ...]}.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    [JsonConstructor]
    public Curve(IReadOnlyList<CurveKey> keys)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public Curve(params CurveKey[] keys) : this((IReadOnlyList<CurveKey>)keys)
    {
    }

    /// <summary>A straight line from (time0, value0) to (time1, value1).</summary>
    public static Curve Linear(float time0, float value0, float time1, float value1)
    {
        var slope = time1 != time0 ? (value1 - value0) / (time1 - time0) : 0f;
        return new Curve(new CurveKey(time0, value0, 0f, slope), new CurveKey(time1, value1, slope, 0f));
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public int KeyCount => _keys.Length;

    /// <summary>The time of the last key; 0 for a curve without keys.</summary>
    public float LastKeyTime => _keys.Length > 0 ? _keys[^1].Time : 0f;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;

        var next = 1;
        while (_keys[next].Time < time) next++;
        var a = _keys[next - 1];
        var b = _keys[next];

        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var outSlope = a.OutTangent * span;
        var inSlope = b.InTangent * span;
        // An infinite tangent marks a step: hold the earlier key's value.
        if (!float.IsFinite(outSlope) || !float.IsFinite(inSlope)) return a.Value;

        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * outSlope
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * inSlope;
    }
}
