using Engine.Core;
using Engine.Hosting;

namespace Engine.UI.Tweening;

/// <summary>Steps the running value tweens every frame, from one hidden object per host that survives scene loads.</summary>
internal sealed class TweenRunner : Component
{
    // The key of each host's runner among its run values.
    private static readonly object _runValue = new();

    private readonly List<ValueTween> _tweens = [];

    public static TweenRunner Current
    {
        get
        {
            var host = EngineHost.Require();
            if (Of(host) is { } running) return running;
            var obj = new SceneObject("[Tweens]");
            DontDestroyOnLoad(obj);
            var runner = obj.AddComponent<TweenRunner>();
            host.RunValues[_runValue] = runner;
            return runner;
        }
    }

    private static TweenRunner? Of(EngineHost? host) =>
        host is not null && host.RunValues.TryGetValue(_runValue, out var value) && value is TweenRunner runner && runner.IsAlive() ? runner : null;

    public IReadOnlyList<ValueTween> Running => _tweens;

    public static T Add<T>(T tween) where T : ValueTween
    {
        Current._tweens.Add(tween);
        return tween;
    }

    public static void Detach(ValueTween tween)
    {
        Of(EngineHost.Current)?._tweens.Remove(tween);
    }

    protected override void Update()
    {
        foreach (var tween in _tweens.ToArray())
        {
            // A tween whose object was destroyed has nothing left to move.
            if (tween.Target is EngineObject target && !target.IsAlive()) tween.Kill();
            if (!tween.IsActive || tween.Step(tween.IsRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) >= 0f) _tweens.Remove(tween);
        }
    }
}
