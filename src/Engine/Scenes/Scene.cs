/*
 * Holds the ordered root objects of one scene, while SceneSet decides when scenes are created,
 * filled and removed.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject obj)
    {
        obj.RootScene = this;
        _roots.Add(obj);
    }

    /// <summary>
    /// Leaves the object's RootScene unchanged; when SceneSet moves a root, the AddRoot that
    /// follows overwrites it.
    /// </summary>
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    public override string ToString() => Name;
}
