using System.Collections.Concurrent;
using Engine.Audio;
using Engine.Bridge;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// One running engine: its clock, objects, scenes, routines, frame loop and every per-run
/// service (preferences, random numbers, platform seams, the Java bridge, resources, physics, audio,
/// drawing state and the interface). The most recently made host is the current one that the static facades
/// (<see cref="Engine.Time"/>, <see cref="Rand"/>, <see cref="Resources"/>, ...) read, so a
/// new host (the next test, a restart) starts from nothing left over by the last. "Current" belongs
/// to the flow of execution that made the host (and the tasks it starts), so tests running side by
/// side in one process each talk to their own host.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<(EngineObject Target, double Due)> _destroyQueue = [];
    private readonly List<EngineObject> _dueDestroys = [];
    private double _fixedAccumulator;
    private bool _disposed;

    public EngineHost(IClock clock)
    {
        Time = new FrameTime(clock);
        Timers = new TimerQueue(clock);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSet(this);
        TemplateCache = new TemplateCache(this);
        Bridge = new JavaSide { MessageReceiver = BridgeDelivery.Deliver };
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this);
        Interface = new UIWorld(this);
        Current = this;
    }

    private static readonly AsyncLocal<EngineHost?> _current = new();

    /// <summary>The host game code talks to; null before the first host is made in this flow of execution.</summary>
    public static EngineHost? Current
    {
        get => _current.Value;
        private set => _current.Value = value;
    }

    /// <summary>
    /// What the run slots hold for this run, keyed by the slot that owns each value; it goes with
    /// the host, so the next run reads every slot afresh.
    /// </summary>
    internal ConcurrentDictionary<object, object> RunValues { get; } = new(ReferenceEqualityComparer.Instance);

    public FrameTime Time { get; }

    /// <summary>Where the machine's time of the last frame went, phase by phase.</summary>
    public FramePhases Phases { get; } = new();

    public SceneSet Scenes { get; }

    public Devices.InputState Input { get; } = new();

    public Devices.Display Display { get; } = new();

    /// <summary>What the game reads while an overlay holds the input: devices at rest.</summary>
    internal Devices.InputState IdleInput { get; } = new();

    internal bool InputHeld { get; set; }

    /// <summary>The run's shared uniform random source; seed it for repeatable runs.</summary>
    public RandomSource Random { get; } = new();

    /// <summary>The device-facing services (HTTP, reachability, device facts, the browser).</summary>
    public DeviceServices Platform { get; } = new();

    /// <summary>What this run draws; the backend reads it each frame.</summary>
    public RenderWorld Render { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>The run plays the editor's part: platform layers choose their editor variants.</summary>
    public bool IsEditor { get; set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the frame loop stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    internal ObjectRegistry Objects { get; }

    internal TimerQueue Timers { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal TemplateCache TemplateCache { get; }

    internal JavaSide Bridge { get; }

    internal HostPaths Paths { get; } = new();

    /// <summary>The preference store once something opened it.</summary>
    internal PreferenceStore? OpenPreferences { get; set; }

    internal ResourceLibrary Resources { get; } = new();

    internal PhysicsWorld Physics { get; }

    internal AudioSystem Audio { get; }

    internal UIWorld Interface { get; }

    /// <summary>Grows each time some transform starts to differ from its cached world pose.</summary>
    internal int TransformChanges { get; set; }

    /// <summary>Input phase: the backend writes the devices' state here, before touches are latched.</summary>
    public event Action? FrameStarting;

    /// <summary>Audio phase, after LateUpdate: the backend mixes what the sources play into the device.</summary>
    public event Action? AudioMixing;

    /// <summary>Render phase, after audio: the backend draws the cameras and the interface.</summary>
    public event Action? Rendering;

    internal static EngineHost Require() =>
        Current ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>
    /// One frame, phase by phase: time and the manual clock's due timers, input (devices, Java messages, touches, the audio
    /// clock), scene loads, fixed steps (FixedUpdate, the physics step with its trigger and
    /// contact events, fixed waits), Start and Update, routines, LateUpdate, renderer visibility, audio, render,
    /// end-of-frame waits, deferred destroys, then the frame's preference writes.
    /// </summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Current = this;
        Time.BeginFrame();
        Phases.BeginFrame();
        Timers.FireDue();

        FrameStarting?.Invoke();
        Bridge.DeliverMessages();
        Input.Latch(Time.UnscaledDeltaTime);
        Audio.Advance();

        Scenes.ProcessPending();
        RunFixedSteps();

        Lifecycle.RunPendingStarts();
        Lifecycle.Behaviours.Run(HookMask.Update);
        Routines.ResumeFrame();
        Lifecycle.Behaviours.Run(HookMask.LateUpdate);
        Render.UpdateVisibility();

        AudioMixing?.Invoke();
        Phases.Mark(FramePhases.Phase.Simulation);
        Rendering?.Invoke();

        Routines.ResumeEndOfFrame();
        ProcessDestroyQueue();
        Lifecycle.Behaviours.Compact();
        Routines.Compact();
        // Preference writes of the whole frame reach the disk as one.
        OpenPreferences?.Flush();
        Phases.EndFrame();
    }

    /// <summary>Tells every live component the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        foreach (var c in AwakeComponents())
            Lifecycle.Call(c, "OnApplicationPause", x => x.RunOnApplicationPause(paused));
        // A paused app may be killed without further notice, so its preferences go to disk now.
        if (paused) OpenPreferences?.Flush();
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
        // Scene objects go before the kept-across-scenes ones, as a scene change would take them:
        // their teardown may still reach the long-lived services they hooked into.
        var roots = Objects.Live().Where(o => o.Transform.Parent is null)
            .OrderBy(o => o.RootScene == Scenes.Persistent).ToArray();
        foreach (var obj in roots) DestroyNow(obj);
        OpenPreferences?.Flush();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Timers.StopAll();
        Platform.Dispose();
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
                Physics.Step();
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
        _dueDestroys.Clear();
        var kept = 0;
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var entry = _destroyQueue[i];
            if (entry.Due > now) _destroyQueue[kept++] = entry;
            else _dueDestroys.Add(entry.Target);
        }
        _destroyQueue.RemoveRange(kept, _destroyQueue.Count - kept);
        foreach (var target in _dueDestroys)
            if (target.IsAlive()) DestroyNow(target);
    }

    private List<Component> AwakeComponents() =>
        Objects.Live().SelectMany(o => o.SnapshotComponents()).Where(c => c.Awoken && !c.IsDestroyed).ToList();
}
