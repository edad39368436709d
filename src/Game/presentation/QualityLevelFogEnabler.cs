using Engine.Rendering;

/// <summary>Lets the level's fog show only at levels that draw it.</summary>
public class QualityLevelFogEnabler : QualityEnablerBase
{
    public override void UpdateQuality() => RenderSettings.Current.Fog = App.Quality?.LevelFog ?? false;
}
