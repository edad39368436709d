using Engine;
using Engine.Core;

/// <summary>
/// Holds on to content downloads until the bundle they fed is ready, then releases them, so a
/// download is never let go while its bundle still reads from it. One disposer per run, on an
/// object of its own made on first use; it lives on across scene loads and the reset keeps it.
/// Nothing hands it a download in this build: the bundle manager lets its downloads go itself.
/// </summary>
public partial class WWWDisposer : Component, IKeptAcrossReset
{
    public const string ObjectName = "WWWDisposer";

    private static readonly RunSlot<WWWDisposer> _instance = new();

    private readonly List<WWWPair> _wwwsToDispose = [];

    /// <summary>The downloads waiting for their bundle, in the order they were handed over.</summary>
    public IReadOnlyList<WWWPair> Pending => _wwwsToDispose;

    /// <summary>Hands <paramref name="request"/> over to be released once <paramref name="bundleState"/> is ready.</summary>
    public static void AddWWWToDispose(Engine.Content.ContentRequest? request, Bundles.BundleState bundleState) =>
        GetDisposer()._wwwsToDispose.Add(new WWWPair(request, bundleState));

    /// <summary>The run's disposer, made on an object of its own the first time it is asked for.</summary>
    public static WWWDisposer GetDisposer()
    {
        if (_instance.Value.IsAlive()) return _instance.Value!;
        var obj = new SceneObject(ObjectName);
        DontDestroyOnLoad(obj);
        return _instance.Value = obj.AddComponent<WWWDisposer>();
    }

    protected override void Update()
    {
        for (var i = 0; i < _wwwsToDispose.Count;)
        {
            var pair = _wwwsToDispose[i];
            if (pair.www is null)
            {
                _wwwsToDispose.RemoveAt(i);
                continue;
            }
            if (!pair.bundleState.IsReady)
            {
                i++;
                continue;
            }
            Release(pair.www);
            _wwwsToDispose.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    // A download that fails to let go is no reason to keep the others waiting.
    private static void Release(IDisposable www)
    {
        try
        {
            www.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Engine.Log.Warning("WWWDisposer: a download could not be released: " + e.Message);
        }
    }
}
