using Engine.Audio;

/// <summary>Lets an ambience emitter play only at levels with ambient sound.</summary>
public class QualityAudioAmbientEnabler : QualityEnablerBase
{
    public override void UpdateQuality()
    {
        if (App.Quality is { } quality && GetComponent<AudioSource>() is { } source) source.Enabled = quality.AudioAmbient;
    }
}
