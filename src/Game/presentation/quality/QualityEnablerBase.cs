using Engine.Core;

/// <summary>
/// Switches one quality-dependent feature of its object, now and whenever the level changes.
/// Without the application (a scene opened on its own) the feature stays as the scene made it.
/// </summary>
public class QualityEnablerBase : Component
{
    public virtual void UpdateQuality()
    {
    }

    protected override void Awake()
    {
        if (App.Quality is { } quality) quality.LevelChanged += UpdateQuality;
        UpdateQuality();
    }

    protected override void OnDestroy()
    {
        // At shutdown the application may already be gone; asking for it then would bring it back.
        if (App.IsValid && App.Quality is { } quality) quality.LevelChanged -= UpdateQuality;
    }
}
