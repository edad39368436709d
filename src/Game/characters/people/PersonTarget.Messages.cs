using Engine.Core;
using WarningType = HUDWarnings.WarningType;

// What the character's other components, the killers and the level's scripted steps tell the
// target by name; the names are part of the level data.
public partial class PersonTarget
{
    [ByName]
    public void DamageTaken() => IncreaseAwaraness(WarningType.CautionDamage);

    /// <summary>A killer has seen the player: twice, so an unaware target spots the player at once.</summary>
    [ByName]
    public void ShootPlayer()
    {
        IncreaseAwaraness(WarningType.CautionKill);
        IncreaseAwaraness(WarningType.CautionKill);
    }

    [ByName]
    public void OnKill()
    {
        _completed = true;
        LevelController.Instance?.OnTargetEliminated(SceneObject);
        HideArrow();
    }

    [ByName]
    public void HearSound() => IncreaseAwaraness(WarningType.CautionMissed);

    [ByName]
    public void WitnessDeath() => IncreaseAwaraness(WarningType.CautionKill);

    [ByName]
    public void FindBody() => IncreaseAwaraness(WarningType.CautionBody);

    /// <summary>The target starts running away: it is wary, but it neither stops nor counts down to spotting.</summary>
    [ByName]
    public void StartFlee() => IncreaseAwaraness(WarningType.CautionRunning);
}
