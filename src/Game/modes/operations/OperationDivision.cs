using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>The header before a region's cards in the special-operations strip.</summary>
public class SpecOpsDivision : Component
{
    [Serialized] internal Label? _title;
    private Tweener? _fade;

    public string Title
    {
        get => _title?.Text ?? "";
        set
        {
            if (_title is not null) _title.Text = value;
        }
    }

    // Asked for its tween again in case a fade comes before the header's first frame.
    public void FadeOut() => (_fade ??= GetComponent<Tweener>())?.PlayForward();

    protected override void Start() => _fade = GetComponent<Tweener>();
}
