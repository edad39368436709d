using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scene load or unload in flight; the frame loop completes it. A routine can yield it.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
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

    /// <summary>Raised once when the operation is done, failed or not.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Advance(float progress) => Progress = progress;

    internal void Finish(bool failed)
    {
        Failed = failed;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        Completed = null;
    }
}
