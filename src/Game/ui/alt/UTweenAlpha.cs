/*
 * Fades one graphic by rewriting only the alpha of its colour. Begin takes the current alpha as
 * the start, and each update then turns the tween's factor into an alpha that value writes to the
 * graphic.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;

/// <summary>A tween of the alpha of a second-system graphic on its object: its image, else raw image, else text.</summary>
public class UTweenAlpha : Tweener
{
    public float from = 1f;
    public float to = 1f;

    private bool _cached;
    private Widget? _graphic;

    public float value
    {
        get => Graphic is { } g ? g.Color.A : 1f;
        set
        {
            if (Graphic is { } g) g.Color = g.Color.WithAlpha(value);
        }
    }

    public float alpha
    {
        get => value;
        set => this.value = value;
    }

    public static UTweenAlpha Begin(SceneObject go, float duration, float alpha)
    {
        var tween = Begin<UTweenAlpha>(go, duration);
        tween.from = tween.value;
        tween.to = alpha;
        return Finish(tween);
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    /// <summary>
    /// Clamping keeps an overshooting factor within range: from 1 to 0, a factor of 0.25 gives 0.75
    /// and 1.2 gives 0.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * Math.Clamp(factor, 0f, 1f);

    private Widget? Graphic
    {
        get
        {
            // A failed lookup is remembered too, so a graphic added after the first access is not
            // found.
            if (_cached) return _graphic;
            _cached = true;
            _graphic = GetComponent<Image>() ?? GetComponent<RawImage>() ?? (Widget?)GetComponent<CanvasText>();
            return _graphic;
        }
    }
}
