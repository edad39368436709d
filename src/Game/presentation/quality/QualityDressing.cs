using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// What a city gets by quality level: traffic heard from both ends of its main street, an echo
/// between the buildings halfway down and the fog switch for lights that have fog. The street
/// furniture the top level shows is the city's own (<see cref="CityFiller"/>).
/// </summary>
public static class QualityDressing
{
    public static void AddTo(Transform city, bool foggy, Vector3 streetStart, Vector3 streetEnd, Vector3 enclosedStreet)
    {
        Emitter(city, "Traffic North", streetEnd);
        Emitter(city, "Traffic South", streetStart);

        var alley = Child(city, "Enclosed Street", enclosedStreet);
        var zone = alley.AddComponent<AudioReverbZone>();
        (zone.MinDistance, zone.MaxDistance, zone.Wet, zone.Decay) = (30f, 60f, 0.4f, 0.6f);
        alley.AddComponent<QualityAudioDspEnabler>();

        if (foggy) Child(city, "Level Fog", Vector3.Zero).AddComponent<QualityLevelFogEnabler>();
    }

    private static void Emitter(Transform city, string name, Vector3 position)
    {
        var emitter = Child(city, name, position);
        emitter.SetActive(false);
        var source = emitter.AddComponent<AudioSource>();
        source.Clip = AudioClip.Load(AudioManager.AudioFolder + GameSounds.Traffic);
        (source.Loop, source.PlayOnAwake, source.SpatialBlend, source.Volume) = (true, true, 1f, 0.6f);
        (source.RolloffMode, source.MinDistance, source.MaxDistance) = (AudioRolloffMode.Linear, 15f, 160f);
        emitter.AddComponent<QualityAudioAmbientEnabler>();
        emitter.SetActive(true);
    }

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent);
        child.Transform.Position = position;
        return child;
    }
}
