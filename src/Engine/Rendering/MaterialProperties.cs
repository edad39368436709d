namespace Engine.Rendering;

/// <summary>
/// A read-only view of one kind of a material's named properties. The backend reads them on
/// every image pass, and a foreach over an interface would allocate an enumerator each time.
/// </summary>
public readonly struct MaterialProperties<T>(Dictionary<string, T> properties)
{
    public int Count => properties.Count;

    public Dictionary<string, T>.Enumerator GetEnumerator() => properties.GetEnumerator();
}
