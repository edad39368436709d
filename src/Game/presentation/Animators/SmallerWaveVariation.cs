using Engine.Core;
using Engine.Rendering;

/// <summary>Calms the open sea for a scene that needs it (a boat scene's cut-in calls it).</summary>
public class SmallerWaveVariation : Component
{
    public const string SeaObjectName = "SeaHigh";
    public const string WaveHeightProperty = "_WaveHeight";

    [ByName]
    public void ReduceWave()
    {
        if (SceneObject.Find(SeaObjectName)?.GetComponent<MeshRenderer>()?.Material is { } sea) sea.SetFloat(WaveHeightProperty, 1.5f);
    }
}
