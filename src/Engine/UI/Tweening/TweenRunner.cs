using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>Steps the running value tweens every frame, from one hidden object per host that survives scene loads.</summary>
internal sealed class TweenRunner : Component
{
    private static readonly RunSlot<TweenRunner> _runner = new();

    private readonly List<ValueTween> _tweens = [];

    public static TweenRunner Current
    {
        get
        {
            if (Alive() is { } running) return running;
            var obj = new SceneObject("[Tweens]");
            DontDestroyOnLoad(obj);
            return _runner.Value = obj.AddComponent<TweenRunner>();
        }
    }

    private static TweenRunner? Alive() => _runner.Value is { } runner && runner.IsAlive() ? runner : null;

    public IReadOnlyList<ValueTween> Running => _tweens;

    public static T Add<T>(T tween) where T : ValueTween
    {
        Current._tweens.Add(tween);
        return tween;
    }

    public static void Detach(ValueTween tween)
    {
        Alive()?._tweens.Remove(tween);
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
