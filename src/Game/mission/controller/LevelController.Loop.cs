using System.Globalization;
using Engine;
using Engine.Core;
using static EventManager;

public partial class LevelController
{
    [Serialized] private float _missionTime = 0f;

    /// <summary>The sniping time limit in seconds of game time, 0 for none; a level's builder sets it before the start.</summary>
    public float MissionTime
    {
        get => _missionTime;
        set => _missionTime = value;
    }

    private float _timer;
    private int _endingCounter;
    private string _resultParameter = "";

    /// <summary>Game seconds spent sniping in this level.</summary>
    internal float SnipingTime => _timer;

    protected override void Update()
    {
        if (State == LevelState.Sniping)
        {
            _timer += Time.DeltaTime;
            if (_missionTime != 0f && _timer >= _missionTime) Fail(null, false);
        }
        if (State == LevelState.Paused) Time.TimeScale = 0f;
        if (_result == MissionResultState.None) return;
        if (_endingCounter == 0) _endingCounter = 1;
        else if (_endingCounter == 1)
        {
            _endingCounter = 2;
            RunEnding();
        }
    }

    public void HandleNotifEvent(Event e)
    {
        switch (e.eventType)
        {
            case EventType.Killed:
                LookAtSender(e.sender);
                ShowBlood();
                FailAtOnce("Killed");
                break;
            case EventType.HighlightKiller:
                LookAtSender(e.sender);
                FailAtOnce("InnocentKilled");
                break;
            case EventType.WinMission:
                if (_result == MissionResultState.None) _result = MissionResultState.Win;
                if (_resultParameter.Length == 0 && e.parameters is { Length: > 0 })
                {
                    _resultParameter = "KillCam";
                    State = LevelState.KillCam;
                }
                break;
            case EventType.FailMission:
                _result = MissionResultState.Fail;
                State = LevelState.Ended;
                if (e.parameters is { Length: > 0 }) _resultParameter = e.parameters[0];
                if (e.sender is not null && IsCameraFocusable(_resultParameter)
                    && App.User?.Regions.SelectedLevel?.LevelType == LevelData.Type.WorldTour)
                {
                    LookAtSender(e.sender);
                    ShowBlood();
                    GameTime.TimeScale = 0f;
                }
                break;
        }
    }

    public void ProcessLevelEnding()
    {
    }

    // The player sees what ended the mission: the view turns to it, on real time, while the game stands still.
    private void LookAtSender(object? sender)
    {
        if (sender is Engine.Core.SceneObject or Engine.Core.Component) Player?.CameraMovement?.LookToGenericObject(sender);
    }

    private static bool IsCameraFocusable(string parameter) => parameter is "BombExploded" or "Killed";

    private void FailAtOnce(string reason)
    {
        _resultParameter = reason;
        Fail(reason, false);
        GameTime.TimeScale = 0f;
    }

    private void RunEnding()
    {
        var won = _result == MissionResultState.Win;
        // Taken before the result: recording a win moves the selection on to the next level.
        var played = App.User?.Regions.SelectedLevel;
        if (won) Win(_resultParameter.Length > 0);
        else Fail(_resultParameter, false);
        SendStageLog(won, played);
    }

    /// <summary>The stage log of the level's result and its line in the error log, which the publisher's tools collect.</summary>
    private void SendStageLog(bool won) => SendStageLog(won, App.User?.Regions.SelectedLevel);

    private void SendStageLog(bool won, LevelData? level)
    {
        var weapon = PlayerWeapon;
        if (level is not null) KivSDKManager.Instance.StageLog(level.Number, level.LevelType, won ? 1 : 0, weapon?.itemID ?? ItemID.Null);
        Log.Error(string.Format(CultureInfo.InvariantCulture, "log  关卡id:{0},关卡类型：{1},游戏结果：{2},使用枪支名称：{3}",
            level?.Number, level?.LevelType.ToString() ?? "", won ? "Win" : "Fail", weapon?.Name));
    }
}
