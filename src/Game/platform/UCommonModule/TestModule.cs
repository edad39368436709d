namespace UCommonModule;

/// <summary>
/// A separately built test module as it joins the registry: its full name and its types by name, each
/// type offering its "Instance" (null until the module made one).
/// </summary>
public sealed class TestModule(string fullName, IReadOnlyDictionary<string, Func<IUServerTest?>> types)
{
    public string FullName { get; } = fullName;

    public Func<IUServerTest?>? FindType(string name) => types.GetValueOrDefault(name);
}
