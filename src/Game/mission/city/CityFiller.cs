using Engine.Core;

/// <summary>
/// Filler props of a city (benches, bins, lamp posts) that lower quality levels drop to keep the
/// frame rate up. Without quality settings (a check scene) they stay.
/// </summary>
public class CityFiller : Component
{
    protected override void Start()
    {
        if (App.Quality is { CityFillers: false }) Destroy(SceneObject);
    }
}
