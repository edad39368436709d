using Engine.Bridge;

/// <summary>Java string arrays for calls that take them, built through the Java runtime's reflection class.</summary>
public static class JavaStrings
{
    /// <summary>A new Java String[] holding the texts in order; the caller releases it.</summary>
    public static JavaObject? ToArray(IReadOnlyList<string> texts)
    {
        using var stringClass = JavaBridge.FindClass("java.lang.String");
        var array = JavaBridge.CallStaticObject("java.lang.reflect.Array", "newInstance", stringClass, texts.Count);
        if (array is null) return null;
        for (var i = 0; i < texts.Count; i++)
        {
            using var text = JavaBridge.NewObject("java.lang.String", texts[i]);
            JavaBridge.CallStatic("java.lang.reflect.Array", "set", array, i, text);
        }
        return array;
    }
}
