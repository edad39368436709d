public partial class LevelController
{
    // Seconds of real time between a fail and its screen: long enough to see what went wrong.
    [Engine.Core.Serialized] private float _failDelayTime = 1.5f;

    private bool _failHandled;

    private static readonly Engine.RunSlot<Action> _onFail = new();

    /// <summary>Raised by every fail that goes ahead.</summary>
    public static event Action? OnFail
    {
        add => _onFail.Value += value;
        remove => _onFail.Value -= value;
    }

    /// <summary>The tip the lost screen shows when the fail chose none of its own.</summary>
    public string DefaultLostTip => GetLostTip();

    /// <summary>
    /// Fails the mission and, after a moment, shows the lost screen with its tip and offers. The
    /// first fail of a level is the one that counts: the ending step fails a level again that a
    /// kill or the clock already failed, and that second call must neither count the failure
    /// twice nor show the screen twice.
    /// </summary>
    public virtual void Fail(string? failMessage, bool isCheat)
    {
        if (HasEnded) return;
        _failHandled = true;
        if (Player?.Weapon is { } weapon) weapon.SceneObject.SetActive(false);
        if (State == LevelState.KillCam) Player?.ShowFeedbacks(false);
        State = LevelState.Ended;
        End.Fail(failMessage, isCheat, MissTipKey);
        _onFail.Value?.Invoke();
        End.ShowFailScreenLater(_failDelayTime);
    }

    /// <summary>The mission's own tip; its second tip once the player keeps failing, where the mission has one.</summary>
    public virtual string GetLostTip() =>
        ExistsMissionText("LostTip2") && LevelData is { NumberOfRecentFails: > 1 } ? MissionText("LostTip2") : MissionText("LostTip");

    /// <summary>No powerup is offered on a fail.</summary>
    public bool ShowPowerupOffer() => false;
}
