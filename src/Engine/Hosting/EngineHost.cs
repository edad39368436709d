using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// One running engine: its clock, objects, scenes, routines and frame loop. The most recently
/// made host is the current one that game code reaches through the static facades.
/// One frame: input and queued messages, scene loads, fixed steps, Update, routines,
/// LateUpdate, drawing, end-of-frame waits, deferred destroys.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<(EngineObject Target, double Due)> _destroyQueue = [];
    private double _fixedAccumulator;
    private bool _disposed;

    public EngineHost(IClock clock)
    {
        Time = new FrameTime(clock);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSet(this);
        TemplateCache = new TemplateCache(this);
        Current = this;
        BridgeDelivery.Connect(this);
    }

    /// <summary>The host game code talks to; null before the first host is made.</summary>
    public static EngineHost? Current { get; private set; }

    public FrameTime Time { get; }

    public SceneSet Scenes { get; }

    public Devices.InputState Input { get; } = new();

    public Devices.Display Display { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the frame loop stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    internal ObjectRegistry Objects { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal TemplateCache TemplateCache { get; }

    /// <summary>First thing each frame: the backend writes the devices' state, queued messages are delivered; then input is latched.</summary>
    public event Action? FrameStarting;

    /// <summary>After each fixed step's FixedUpdate calls: physics steps here.</summary>
    public event Action? FixedStepped;

    /// <summary>After LateUpdate: the backend draws the cameras and the interface.</summary>
    public event Action? Rendering;

    internal static EngineHost Require() =>
        Current ?? throw new InvalidOperationException("No engine host is running.");

    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Current = this;
        Time.BeginFrame();
        FrameStarting?.Invoke();
        Input.Latch(Time.UnscaledDeltaTime);
        Scenes.ProcessPending();
        RunFixedSteps();

        Lifecycle.RunPendingStarts();
        Lifecycle.Behaviours.Run(HookMask.Update);
        Routines.ResumeFrame();
        Lifecycle.Behaviours.Run(HookMask.LateUpdate);
        Rendering?.Invoke();
        Routines.ResumeEndOfFrame();
        ProcessDestroyQueue();

        Lifecycle.Behaviours.Compact();
        Routines.Compact();
        Preferences.Flush();
    }

    /// <summary>Tells every live component the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        foreach (var c in AwakeComponents())
            Lifecycle.Call(c, "OnApplicationPause", x => x.RunOnApplicationPause(paused));
        // A paused app may be killed without further notice, so its preferences go to disk now.
        if (paused) Preferences.Flush();
    }

    /// <summary>Asks the frame loop to stop; <see cref="Quit"/> runs when it does.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component the application quits, then tears every object down.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var c in AwakeComponents())
            Lifecycle.Call(c, "OnApplicationQuit", static x => x.RunOnApplicationQuit());
        foreach (var obj in Objects.Live().Where(o => o.Transform.Parent is null).ToArray()) DestroyNow(obj);
        Preferences.Flush();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Current == this) Current = null;
    }

    internal void ScheduleDestroy(EngineObject target, float delay) =>
        _destroyQueue.Add((target, Time.Time + Math.Max(0, delay)));

    internal void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case Transform:
                Log.Error("A transform cannot be destroyed on its own; destroy its object.");
                break;
            case Component component:
                if (component.IsDestroyed) return;
                Routines.StopAll(component);
                Lifecycle.Teardown(component);
                component.SceneObject.DetachComponent(component);
                break;
            case SceneObject obj:
                if (obj.IsDestroyed) return;
                obj.Transform.DetachFromParentSilently();
                TearDownTree(obj);
                break;
        }
    }

    private void TearDownTree(SceneObject obj)
    {
        Routines.StopAllOn(obj);
        var wasActive = obj.ActiveInHierarchy;
        foreach (var c in obj.SnapshotComponents())
        {
            if (wasActive) Lifecycle.Disable(c);
        }
        obj.ActiveInHierarchy = false;
        foreach (var child in obj.Transform.Children.ToArray()) TearDownTree(child.SceneObject);
        foreach (var c in obj.SnapshotComponents()) Lifecycle.Teardown(c);
        obj.IsDestroyed = true;
        Objects.Unregister(obj);
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step && steps < Time.MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            Time.FixedTime += step;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunPendingStarts();
                Lifecycle.Behaviours.Run(HookMask.FixedUpdate);
                FixedStepped?.Invoke();
                Routines.ResumeFixed();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            steps++;
        }
        // A long stall would otherwise leave a backlog that makes every later frame slow.
        if (steps == Time.MaximumFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, step);
    }

    private void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        var now = Time.Time;
        var due = new List<EngineObject>();
        _destroyQueue.RemoveAll(entry =>
        {
            if (entry.Due > now) return false;
            due.Add(entry.Target);
            return true;
        });
        foreach (var target in due)
            if (target.IsAlive()) DestroyNow(target);
    }

    private List<Component> AwakeComponents() =>
        Objects.Live().SelectMany(o => o.SnapshotComponents()).Where(c => c.Awoken && !c.IsDestroyed).ToList();
}
