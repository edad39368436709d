namespace Engine.Bridge;

/// <summary>
/// The game's handle on one Java object (an activity, its resources, a locale). Calls go to the
/// object's methods as the Java side defines them; a call answering another object hands back a new
/// handle for chaining. Releasing the handle ends its use: later calls throw, as on a device, where a
/// released reference is gone.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private readonly JavaSide _side;
    private readonly JavaClass _target;
    private bool _released;

    internal JavaObject(JavaSide side, JavaClass target)
    {
        _side = side;
        _target = target;
    }

    /// <summary>The Java class of the object, such as "android.app.Activity".</summary>
    public string ClassName => _target.Name;

    public bool IsReleased => _released;

    public void Call(string methodName, params object?[] args) => _side.InvokeOn(Target(), methodName, args);

    /// <summary>Calls a method answering string, int, bool, long or double.</summary>
    public T? Call<T>(string methodName, params object?[] args) => _side.AnswerOn<T>(Target(), methodName, args);

    /// <summary>Calls a method answering an object; null when it answers none.</summary>
    public JavaObject? CallObject(string methodName, params object?[] args) =>
        _side.InvokeOn(Target(), methodName, args) is JavaClass answer ? new JavaObject(_side, answer) : null;

    /// <summary>Reads a field holding an object (such as a configuration's "locale"); null when it holds none.</summary>
    public JavaObject? GetObject(string fieldName) =>
        Target().TryGetField(fieldName, out var value) && value is JavaClass answer ? new JavaObject(_side, answer) : null;

    /// <summary>The elements' texts when this is an array of strings (nulls as null), else null.</summary>
    public string?[]? ReadStringArray() =>
        Target().ArrayItems?.Select(item => item is JavaClass text ? new JavaObject(_side, text).Call<string>("toString") : item as string).ToArray();

    /// <summary>Releases the reference; further calls on this handle throw.</summary>
    public void Dispose() => _released = true;

    internal JavaClass Target()
    {
        ObjectDisposedException.ThrowIf(_released, this);
        return _target;
    }
}
