namespace Engine.Bridge;

/// <summary>
/// The few classes of the Java runtime every Android side has: "java.lang.String" objects made from
/// text, and arrays made and filled through "java.lang.reflect.Array", as calls that take a Java
/// array build them.
/// </summary>
internal static class JavaLangClasses
{
    public const string StringClass = "java.lang.String";
    public const string ArrayClass = "java.lang.reflect.Array";

    public static void RegisterWith(JavaSide side)
    {
        side.Register(new JavaClass(StringClass).Method(JavaSide.Constructor, args => Text(args.Length > 0 ? args[0] as string ?? "" : "")));
        side.Register(new JavaClass(ArrayClass)
            .Method("newInstance", args => NewArray(Handle(args, 0).ClassName, args[1] is int length ? length : -1))
            .Method("set", args => Items(args)[(int)args[1]!] = args[2] is JavaObject element ? element.Target() : args[2])
            .Method("get", args => Items(args)[(int)args[1]!])
            .Method("getLength", args => Items(args).Length));
    }

    // A Java string: its text is what "toString" answers.
    private static JavaClass Text(string text) => new JavaClass(StringClass).Method("toString", _ => text);

    private static JavaClass NewArray(string elementClass, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var items = new object?[length];
        return new JavaClass("[" + elementClass) { ArrayItems = items };
    }

    private static JavaObject Handle(object?[] args, int at) =>
        args.Length > at && args[at] is JavaObject handle ? handle : throw new ArgumentException("A Java object is needed here.", nameof(args));

    private static object?[] Items(object?[] args) =>
        Handle(args, 0).Target().ArrayItems ?? throw new ArgumentException("Not a Java array.", nameof(args));
}
