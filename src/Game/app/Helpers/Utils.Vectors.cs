using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Maths;

public static partial class Utils
{
    public static void ResetLocal(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void AddX(ref Vector3 vector, float value) => vector.X += value;

    public static void AddY(ref Vector3 vector, float value) => vector.Y += value;

    public static void AddZ(ref Vector3 vector, float value) => vector.Z += value;

    public static void SetX(ref Vector3 vector, float value) => vector.X = value;

    public static void SetY(ref Vector3 vector, float value) => vector.Y = value;

    public static void SetZ(ref Vector3 vector, float value) => vector.Z = value;

    public static void AddX(ref Vector2 vector, float value) => vector.X += value;

    public static void AddY(ref Vector2 vector, float value) => vector.Y += value;

    public static void SetX(ref Vector2 vector, float value) => vector.X = value;

    public static void SetY(ref Vector2 vector, float value) => vector.Y = value;

    /// <summary>
    /// Marks a point for a developer: three lines of length <paramref name="size"/> through it
    /// along the world's right, up and forward axes, shown for <paramref name="duration"/> seconds.
    /// Nothing in the game marks points this way; it is there for working on a scene.
    /// </summary>
    public static void DrawCross(Vector3 position, float size, Color color, float duration)
    {
        var half = size / 2f;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            Engine.Rendering.DebugDraw.Line(position - axis * half, position + axis * half, color, duration);
    }

    /// <summary>The straight line through (inA, outA) and (inB, outB), not clamped.</summary>
    public static float LinearTranfer(float value, float inA, float inB, float outA, float outB) =>
        ((value - inB) * outA + (inA - value) * outB) / (inA - inB);

    public static bool AproximatelyEquals(float a, float b, float tolerance) => MathF.Abs(a - b) <= tolerance;

    /// <summary>The smaller of the values that are present.</summary>
    public static float? NullableMin(float? a, float? b) =>
        a is { } x && b is { } y ? MathF.Min(x, y) : a ?? b;

    /// <summary>The larger of the values that are present.</summary>
    public static float? NullableMax(float? a, float? b) =>
        a is { } x && b is { } y ? MathF.Max(x, y) : a ?? b;

    /// <summary>The mean of three draws: values near the middle come up more often.</summary>
    public static float NormalRandomRange(float min, float max) =>
        (Rand.Range(min, max) + Rand.Range(min, max) + Rand.Range(min, max)) / 3f;

    /// <summary>Scales the whole vector down, axis by axis, wherever it is larger than the target.</summary>
    public static Vector3 ResizeToFit(Vector3 value, Vector3 target)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (value[axis] != 0 && target[axis] != 0 && value[axis] > target[axis])
                value *= target[axis] / value[axis];
        }
        return value;
    }

    /// <summary>True when the mask lets the layer through: its bit is clear (the mask lists layers to leave out).</summary>
    public static bool ContainsLayer(int layerMask, int layer) => (layerMask & (1 << layer)) == 0;

    /// <summary>A copy of source under parent with its local placement reset.</summary>
    public static T Instantiate<T>(T source, Transform? parent) where T : EngineObject
    {
        var copy = EngineObject.Instantiate(source);
        if (copy is SceneObject sceneObject)
        {
            sceneObject.Transform.SetParent(parent, false);
            ResetLocal(sceneObject.Transform);
        }
        return copy;
    }

    /// <summary>A copy of source under parent at the given local position and rotation; its scale is kept.</summary>
    public static T Instantiate<T>(T source, Vector3 localPosition, Quaternion localRotation, Transform? parent)
        where T : EngineObject
    {
        var copy = EngineObject.Instantiate(source);
        if (copy is SceneObject sceneObject)
        {
            sceneObject.Transform.SetParent(parent, false);
            sceneObject.Transform.LocalPosition = localPosition;
            sceneObject.Transform.LocalRotation = localRotation;
        }
        return copy;
    }

    /// <summary>A boxed 32- or 64-bit integer that fits in 32 bits; otherwise false and -1.</summary>
    public static bool TryParse(object? value, out int result)
    {
        result = -1;
        switch (value)
        {
            case int i:
                result = i;
                return true;
            case long l when l is >= int.MinValue and <= int.MaxValue:
                result = (int)l;
                return true;
            default:
                return false;
        }
    }

    public static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>
    /// Each byte XOR the key's low byte; applying it twice gives the text back. Bytes are read
    /// and written one per character (characters above 255 become "?"), so keys of 128 and
    /// more round-trip too.
    /// </summary>
    public static string EncryptDecrypt(string text, int key)
    {
        var bytes = Encoding.Latin1.GetBytes(text);
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key;
        return Encoding.Latin1.GetString(bytes);
    }

    /// <summary>Kept for callers of the tools library: log lines go to the engine's log, which this game never clears.</summary>
    public static void ClearLog()
    {
    }
}
