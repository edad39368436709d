using Engine.Animation;
using Engine.Core;
using static EventManager;

// The replay of the winning shot and the kills of the last shot belong to their own classes;
// the other components keep reaching them through the controller.
public partial class LevelController
{
    // The level's own kill cam, played when the kill effect is off or the rifle is no sniper.
    [Serialized] private SceneObject? _killCam;

    private KillCamDirector? _replay;
    private KillVictims? _victims;

    /// <summary>The replay of the winning shot.</summary>
    public KillCamDirector Replay => _replay ??= new KillCamDirector(this, OnKillCamFinished);

    /// <summary>The kills of the last shot and their x-ray copies.</summary>
    public KillVictims Victims => _victims ??= new KillVictims(this);

    /// <summary>The kill cam the level plays without the kill effect (designer data of the level).</summary>
    public SceneObject? KillCamTemplate
    {
        get => _killCam;
        set => _killCam = value;
    }

    /// <summary>The level's kill cam, none while the level has none.</summary>
    public KillCam? KillCam => Replay.KillCam;

    /// <inheritdoc cref="KillCamDirector.CurrentCamera"/>
    public SceneObject? CurrentCamera => Replay.CurrentCamera;

    /// <inheritdoc cref="KillCamDirector.Rebuild"/>
    public void CheckKillCam() => Replay.Rebuild();

    /// <inheritdoc cref="KillVictims.KillPersonInfoList"/>
    public IReadOnlyList<KillPersonInfo> KillPersonInfoList => Victims.KillPersonInfoList;

    public void ClearKillList() => Victims.Clear();

    public void AddToKillList(global::Player.Weapon.HitInfo info) => Victims.Add(info);

    /// <inheritdoc cref="KillVictims.ShowKillModels"/>
    public void ShowKIllModel() => Victims.ShowKillModels();

    /// <inheritdoc cref="KillVictims.StartDissolve"/>
    public void StartDissolve() => Victims.StartDissolve();

    /// <inheritdoc cref="KillVictims.StartKillModelChange"/>
    public void StartKillModelChange(Transform target, System.Numerics.Vector3 hitPoint) => Victims.StartKillModelChange(target, hitPoint);

    public void SetKillAnimtorSpeed(float speed, Person.Person person) => Victims.SetAnimatorSpeed(speed, person);

    public void ShowHeadShotAnim(int headType, Animator target) => Victims.ShowHeadShot(headType, target);

    public void ShowHeartShotAnim(int deadType, Animator target) => Victims.ShowHeartShot(deadType, target);

    public void ShowBodyShotAnim(int deadType, Animator target) => Victims.ShowBodyShot(deadType, target);

    // The replay is over (or there was none): the level has ended and its result screens follow.
    private void OnKillCamFinished()
    {
        State = LevelState.Ended;
        ThrowEvent(EventType.KillCamEnded, null, null);
        End.AfterReplay();
    }
}
