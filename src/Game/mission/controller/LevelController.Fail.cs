using System.Collections;
using Engine.Core;
using System.Globalization;
using GameScreen;

public partial class LevelController
{
    private const string DefaultFailMessage = "TargetLost";

    // Seconds of real time between a fail and its screen: long enough to see what went wrong.
    [Engine.Core.Serialized] private float _failDelayTime = 1.5f;

    private LostMission? _lostMission;
    private bool _failHandled;

    private static readonly Framework.RunValue<Action?> _onFail = new(null);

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
        var tip = GetLostTip();
        var tipKey = "";
        _result = MissionResultState.Fail;
        if (LevelData is { } level)
        {
            level.RecentHeadshots = _headshots;
            level.RecentHeartshots = _heartshots;
        }
        if (!App.DisableBallistics && ShowWindDistanceTip)
        {
            tipKey = WindDistanceTipKey(_useBallistics, _wind);
            if (tipKey.Length > 0) tip = Localization.Get(tipKey);
        }
        var messageKey = string.IsNullOrEmpty(failMessage) ? DefaultFailMessage : failMessage;
        if (LostScreen is { } lost)
        {
            lost.SetInfo(Localization.Get(messageKey).ToUpper(CultureInfo.CurrentCulture), tip);
            lost.SetInfoKey(messageKey, tipKey);
        }
        if (!isCheat) LevelData?.Fail();
        if (App.CurrentLevel is not null && LevelData is { } lostLevel) Analytics.LoseLevel(lostLevel, messageKey);
        _onFail.Value?.Invoke();
        if (LevelData?.LevelType != LevelData.Type.WorldTour) StartRoutine(ShowFailScreen());
    }

    /// <summary>The mission's own tip; its second tip once the player keeps failing, where the mission has one.</summary>
    public virtual string GetLostTip() =>
        ExistsMissionText("LostTip2") && LevelData is { NumberOfRecentFails: > 1 } ? MissionText("LostTip2") : MissionText("LostTip");

    /// <summary>No powerup is offered on a fail.</summary>
    public bool ShowPowerupOffer() => false;

    /// <summary>The lesson a miss that would have hit teaches: distance, wind, both, or none.</summary>
    public static string WindDistanceTipKey(bool useBallistics, float wind) => (useBallistics, wind != 0f) switch
    {
        (true, true) => "DistanceWindTip",
        (true, false) => "DistanceTip",
        (false, true) => "WindTip",
        _ => "",
    };

    private LostMission? LostScreen => _lostMission.IsAlive() ? _lostMission : null;

    private IEnumerator ShowFailScreen()
    {
        yield return Utils.WaitForSecondsNoTimeScale(_failDelayTime);
        if (App.beRestartGame) yield break;
        _screenManager?.ShowScreen<LostMission>();
        RaiseLevelEnded();
        if (LevelData?.LevelType == LevelData.Type.Daily) yield break;
        if (ShowUpgradeDialog()) yield break;
        if (UserAppraiseScoreManager.noNeedCharge) yield break;
        if (!ShowShotgunWeaponOneTimeOffer() && !ShowWeaponOneTimeOffer()) ShowWeaponDialog();
        UserAppraiseScoreManager.ShowADBySettlt();
        if (LostScreen is { } lost) lost.ShowUpgradeButton = false;
    }
}
