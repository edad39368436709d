using Engine.Core;

namespace Engine.Hosting;

/// <summary>The templates one host has built so far.</summary>
internal sealed class TemplateCache(EngineHost host)
{
    private readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);

    /// <summary>More than zero while a template builder runs: new objects become template objects.</summary>
    public int BuildDepth { get; private set; }

    public SceneObject? GetOrBuild(string path, Action<SceneObject> build)
    {
        if (_built.TryGetValue(path, out var existing)) return existing;
        var slash = path.LastIndexOf('/');
        var root = new SceneObject(slash < 0 ? path : path[(slash + 1)..], host, asTemplate: true);
        BuildDepth++;
        try
        {
            build(root);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building template '{path}' failed");
            return null;
        }
        finally
        {
            BuildDepth--;
        }
        _built[path] = root;
        return root;
    }
}
