/// <summary>
/// The sound of setting off on a mission: two quick low notes and a held high one, like a
/// radio go-ahead, short enough to finish inside the fade to the level.
/// </summary>
internal static class StartMissionSound
{
    public const string ClipName = "StartMission";

    private static readonly (float Hz, float Beats)[] _notes = [(392f, 0.5f), (0f, 0.1f), (392f, 0.5f), (0f, 0.1f), (784f, 1.6f)];

    public static Framework.AudioClipInfo Create() =>
        new() { Clip = UITones.Melody(ClipName, _notes, beatsPerMinute: 200f, loudness: 0.35f), Volume = 0.8f, clipName = ClipName };
}
