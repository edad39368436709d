using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scene load or unload in flight; the frame loop completes it. A routine can yield it.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool unload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = unload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when the operation ended without loading (an unknown name, a builder that failed).</summary>
    public bool Failed { get; private set; }

    public float Progress { get; private set; }

    /// <summary>
    /// Raised once when the operation is done, failed or not. A handler added after that
    /// is called at once, so one that comes too late (or for a load refused at once) still hears.
    /// </summary>
    public event Action<SceneLoadOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Advance(float progress) => Progress = progress;

    internal void Finish(bool failed)
    {
        Failed = failed;
        Progress = 1f;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
