using Engine.Audio;
using Engine.Core;

/// <summary>Lets the reverb of its object work only at levels with audio effects.</summary>
public class QualityAudioDspEnabler : QualityEnablerBase
{
    /// <summary>The effect components it governs, in the order it switches them.</summary>
    public static readonly IReadOnlyList<Type> DspTypes = [typeof(AudioReverbZone), typeof(AudioReverbFilter)];

    public override void UpdateQuality()
    {
        if (App.Quality is not { } quality) return;
        var on = quality.AudioDsp;
        foreach (var type in DspTypes)
            if (SceneObject.GetComponent(type) is { } effect) effect.Enabled = on;
    }
}
