/*
 * Logs the engine's hooks so tests can compare their order. A test sets NextLog and NextLabel and
 * then adds the component; the field initialisers take both values, so several recorders can write
 * to one list under different labels.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes each hook it receives into a shared list as "name.Hook".</summary>
public class HookRecorder : Component
{
    /// <summary>Read by the constructor, so even Awake inside AddComponent is recorded.</summary>
    public static List<string> NextLog = [];
    public static string NextLabel = "c";

    /// <summary>
    /// Holds the list itself, so a later change of NextLog does not redirect this recorder.
    /// </summary>
    public List<string> Log = NextLog;
    public string Label = NextLabel;
    public Action<HookRecorder>? OnUpdate;

    protected override void Awake() => Log.Add(Label + ".Awake");
    protected override void OnEnable() => Log.Add(Label + ".OnEnable");
    protected override void Start() => Log.Add(Label + ".Start");
    protected override void Update()
    {
        // Logged before the callback, so the entry exists whatever the callback does.
        Log.Add(Label + ".Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    protected override void FixedUpdate() => Log.Add(Label + ".FixedUpdate");
    protected override void OnDisable() => Log.Add(Label + ".OnDisable");
    protected override void OnDestroy() => Log.Add(Label + ".OnDestroy");
    protected override void OnApplicationPause(bool paused) => Log.Add(Label + ".Pause:" + paused);
    protected override void OnApplicationQuit() => Log.Add(Label + ".Quit");
}
