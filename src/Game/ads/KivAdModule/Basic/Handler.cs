using Engine;
using Engine.Core;
using Framework;

namespace KivAdModule.Basic;

/// <summary>
/// The module's door to the main thread: timers elapse on worker threads and only queue their work
/// here; the handler runs one queued action a frame, so a burst of timers never stalls a frame.
/// </summary>
public sealed class Handler : Component
{
    public const string ObjectName = "Handler__PENWARIK";

    // The queue doubles as the lock that guards it and the handler's creation.
    private static readonly RunSlot<Queue<Action>> _queue = new();
    private static readonly RunSlot<Handler> _instance = new();
    private static readonly object _creation = new();

    private static Queue<Action> executeOnMainThreadQueue
    {
        get
        {
            if (_queue.Value is { } queue) return queue;
            lock (_creation) return _queue.Value ??= new Queue<Action>();
        }
    }

    /// <summary>The one handler, made on first use; start-up makes it on the main thread before any timer is armed.</summary>
    public static Handler Instance
    {
        get
        {
            var queue = executeOnMainThreadQueue;
            lock (queue)
            {
                if (_instance.Value is { } handler && handler.IsAlive()) return handler;
                var made = new SceneObject(ObjectName).AddComponent<Handler>();
                _instance.Value = made;
                return made;
            }
        }
    }

    /// <summary>Queues an action for a later frame; callable from any thread.</summary>
    public void ExecuteOnMainThread(Action action)
    {
        var queue = executeOnMainThreadQueue;
        lock (queue) queue.Enqueue(action);
    }

    public void init()
    {
    }

    protected override void Awake() => DontDestroyOnLoad(SceneObject);

    // A paused app may be killed without another word, so the day's counts go to disk now.
    protected override void OnApplicationPause(bool paused) => Core.DataHelper.save(false);

    protected override void Update()
    {
        Action? next = null;
        var queue = executeOnMainThreadQueue;
        try
        {
            // The count is read under the lock too: a worker may be appending at this moment.
            lock (queue)
            {
                if (queue.Count > 0) next = queue.Dequeue();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        next?.Invoke();
    }
}
