namespace Engine.UI.Tweening;

/// <summary>Tweens, pauses and calls played one after another, as one tween.</summary>
public sealed class TweenSequence : ValueTween
{
    private readonly List<ValueTween> _items = [];
    private int _index;
    private int _played;

    internal TweenSequence() : base(null, 0f, null, null)
    {
    }

    /// <summary>Adds a tween to play after the ones before it; the sequence now drives it.</summary>
    public TweenSequence Append(ValueTween tween)
    {
        TweenRunner.Detach(tween);
        _items.Add(tween);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(new ValueTween(null, seconds, null, null));

    public TweenSequence AppendCallback(Action callback) => Append(new ValueTween(null, 0f, null, _ => callback()));

    internal override void Rewind()
    {
        base.Rewind();
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Rewind();
        _index = 0;
    }

    protected override float Run(float delta)
    {
        while (true)
        {
            var before = delta;
            while (_index < _items.Count)
            {
                var left = _items[_index].Step(delta);
                if (left < 0f) return -1f;
                delta = left;
                _index++;
            }
            _played++;
            if (Loops != -1 && _played >= Loops) return delta;
            for (var i = _items.Count - 1; i >= 0; i--) _items[i].Rewind();
            _index = 0;
            // A loop that takes no time waits for the next frame rather than spinning.
            if (delta <= 0f || delta == before) return -1f;
        }
    }

    protected override void CompleteNow()
    {
        for (; _index < _items.Count; _index++) _items[_index].Kill(complete: true);
    }
}
