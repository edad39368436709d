namespace Framework;

public static partial class Music
{
    /// <summary>Fades the playing music out over <paramref name="fadeDuration"/> real seconds, then stops it.</summary>
    public static void Stop(float fadeDuration) => AudioManager.Instance?.FadeOutBgm(fadeDuration);
}
