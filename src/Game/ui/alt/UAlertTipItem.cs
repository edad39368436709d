using System.Collections;
using Engine;
using Engine.Core;
using Engine.UI.CanvasUI;

/// <summary>A floating tip item, drawn above its siblings; subclasses write the tip's text.</summary>
public abstract class UAlertTipItem : Component
{
    private const float StepSeconds = 1f;
    private const float EndPause = 0.5f;

    public RectTransform? mRectTrans;

    public abstract void SetText(string tip);

    /// <summary>Rises two eighths of the screen, then one more, each in a second, and is destroyed half a second later.</summary>
    public void startMove() => StartRoutine(Move());

    protected override void Awake()
    {
        mRectTrans = GetComponent<RectTransform>();
        Transform.SetAsLastSibling();
    }

    private IEnumerator Move()
    {
        var step = Screen.Height / 8;
        var startY = Transform.LocalPosition.Y;
        yield return Glide(startY, startY + 2 * step);
        yield return Glide(startY + 2 * step, startY + 3 * step);
        yield return Engine.Routines.Wait.Seconds(EndPause);
        Destroy(SceneObject);
    }

    private IEnumerator Glide(float fromY, float toY)
    {
        for (var elapsed = 0f; elapsed < StepSeconds; elapsed += Time.DeltaTime)
        {
            SetY(MathF.Round(fromY + (toY - fromY) * elapsed / StepSeconds));
            yield return null;
        }
        SetY(toY);
    }

    private void SetY(float y)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = y };
    }
}
