using Engine.Audio;
using Engine.Core;
using Framework;

/// <summary>
/// The warning line: the newest suspicion of any character shows, with its sound. Once a
/// character has spotted the player that stays on screen until every warning is gone.
/// </summary>
public partial class HUDWarnings : Component
{
    /// <summary>The sound played, through the shared audio player, when a character spots the player.</summary>
    public const string SpottedSound = GameSounds.Spotted;

    public SceneObject? _cautionRunning;
    public SceneObject? _cautionMissed;
    public SceneObject? _cautionBody;
    public SceneObject? _cautionKill;
    public SceneObject? _cautionDamage;
    public SceneObject? _spotted;
    public Framework.AudioClipInfo? _cautionSound;

    // Newest first.
    private readonly List<Warning> _warnings = [];
    private WarningType _currentWarning = WarningType.None;

    public WarningType CurrentWarning => _currentWarning;

    /// <summary>A character's warning by its id: a known id keeps its place and only changes its type.</summary>
    public void AddWarning(WarningType type, int id)
    {
        var index = _warnings.FindIndex(w => w is not null && w.Id == id);
        if (index >= 0) _warnings[index] = _warnings[index] with { Type = type };
        else _warnings.Insert(0, new Warning(type, id));
        UpdateWarning();
    }

    public void RemoveWarning(int id)
    {
        _warnings.RemoveAll(w => w is null);
        var index = _warnings.FindIndex(w => w.Id == id);
        if (index >= 0) _warnings.RemoveAt(index);
        UpdateWarning();
    }

    public void UpdateWarning() => SetWarning(_warnings.Count > 0 ? _warnings[0].Type : WarningType.None);

    public void SetWarning(WarningType type)
    {
        if (type != WarningType.None && _currentWarning == WarningType.Spotted) return;
        Show(_cautionRunning, type == WarningType.CautionRunning);
        Show(_cautionMissed, type == WarningType.CautionMissed);
        Show(_cautionBody, type == WarningType.CautionBody);
        Show(_cautionKill, type == WarningType.CautionKill);
        Show(_cautionDamage, type == WarningType.CautionDamage);
        Show(_spotted, type == WarningType.Spotted);
        if (GetComponent<AudioSource>() is { } source)
        {
            if (type == WarningType.None) source.Stop();
            else if (type == WarningType.Spotted) AudioManager.Instance?.PlayAudio(SpottedSound, false, 1f);
            else source.PlayOneShot(_cautionSound);
        }
        _currentWarning = type;
    }

    protected override void Start() => UpdateWarning();

    private static void Show(SceneObject? warning, bool shown)
    {
        if (warning.IsAlive()) warning.SetActive(shown);
    }
}
