using Engine.Core;
using Engine.Hosting;

namespace Engine.UI.Tweening;

/// <summary>Steps the running value tweens every frame, from one hidden object per host that survives scene loads.</summary>
internal sealed class TweenRunner : Component
{
    private static TweenRunner? _current;

    private readonly List<ValueTween> _tweens = [];

    public static TweenRunner Current
    {
        get
        {
            var host = EngineHost.Require();
            if (_current.IsAlive() && _current.SceneObject.Host == host) return _current;
            var obj = new SceneObject("[Tweens]");
            DontDestroyOnLoad(obj);
            _current = obj.AddComponent<TweenRunner>();
            return _current;
        }
    }

    public IReadOnlyList<ValueTween> Running => _tweens;

    public static T Add<T>(T tween) where T : ValueTween
    {
        Current._tweens.Add(tween);
        return tween;
    }

    public static void Detach(ValueTween tween)
    {
        if (_current.IsAlive()) _current._tweens.Remove(tween);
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
