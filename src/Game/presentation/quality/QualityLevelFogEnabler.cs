using Engine.Rendering;

/// <summary>Lets the level's fog show only at levels that draw it.</summary>
public class QualityLevelFogEnabler : QualityEnablerBase
{
    public override void UpdateQuality()
    {
        if (App.Quality is { } quality) RenderSettings.Current.Fog = quality.LevelFog;
    }
}
