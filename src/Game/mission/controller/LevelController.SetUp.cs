using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

// The creation step: everything the level needs before its interface loads, in a fixed order
// (the instance comes first, in Awake).
public partial class LevelController
{
    /// <summary>The layer the level's characters stand on.</summary>
    public const int PeopleLayer = 11;

    public const string AmbientMusic = "环境音-无人";
    public const string RainTemplate = "Effect/Rain";
    public const string CharacterLightPrefix = "Light/人物光_";

    // Designer data: levels whose people crowd each other set it.
#pragma warning disable CS0649
    [Serialized] private bool _ignoreLayerCollision;
#pragma warning restore CS0649

    private global::Player.CharacterFocus? _focus;

    /// <summary>The stored name of the character light for each light of the day.</summary>
    public static string CharacterLightName(LightMapType light) => light switch
    {
        LightMapType.Rainy => "雨天",
        LightMapType.Dusk => "黄昏",
        LightMapType.Night => "夜晚",
        _ => "晴天",
    };

    private void SetUpLevel()
    {
        Time.TargetFrameRate = 40;
        App.beRestartGame = false;
        if (SceneObject.FindWithTag("Player") is { } player)
        {
            _player = player.GetComponent<global::Player.CharacterShooter>();
            _focus = player.GetComponent<global::Player.CharacterFocus>();
        }
        CheckKillCam();
        if (App.Instance is null) App.Create();
        if (_ignoreLayerCollision) Physics.IgnoreLayerCollision(PeopleLayer, PeopleLayer);
        AudioManager.Instance?.PlayBGM(AmbientMusic, 1f);

        App.IsGameing = true;
        UDataSupportExternal.SetGameLevel(0);
        RARUDodav.ULogSender.SendStartGameLog();
        GameEvents.sendGameStart(UInnerDataManager.CurrentLevel);
        if (TestController.Instance is { showLog: true })
            Log.Error("SendStartGameLog   " + UDataSupportExternal.currentGameLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var mission = LevelData?.CurrentMissionInfo;
        var light = mission?.LightType ?? LightMapType.Sunny;
        if (mission is { Rains: true } && Templates.Get(RainTemplate) is { } rain) Instantiate(rain);
        PlaceCharacterLight(light);

        ADControl.instance.enterGameTimesBySuccess++;
        var push = PushControl.Instance;
        if (push.WeaponOfferByLoseLastTime != -1) push.WeaponOfferByLoseLastTime++;
        UserAppraiseScoreManager.enterLevelTimeBySettltShowAD++;
        UserAppraiseScoreManager.DiscountGiftPopByEnterGameTime++;

        ApplySettings();
        App.User?.SelectedWeapon?.SetTry();
    }

    // The light keeps its angle to the aiming camera's view as the player turns. The camera's y is
    // read off its rotation quaternion, as the lights were tuned against.
    private void PlaceCharacterLight(LightMapType light)
    {
        if (Templates.Get(CharacterLightPrefix + CharacterLightName(light)) is not { } template) return;
        var copy = Instantiate(template);
        if (Player?.CameraMovement?.AimCamera is not { } camera) return;
        copy.Transform.Rotation = Rotation.Euler(40f, camera.Transform.Rotation.Y - 45f, 0f);
        copy.Transform.SetParent(camera.Transform, true);
        copy.Transform.LocalRotation = Rotation.Euler(copy.Transform.LocalRotation.X, 45f, 0f);
    }

    /// <summary>Fog shows when the level has it and the quality level allows it.</summary>
    public void ApplySettings()
    {
        var settings = RenderSettings.Current;
        settings.Fog = _fog && (App.Quality?.LevelFog ?? true);
        settings.FogMode = _fogMode;
        settings.FogStartDistance = _fogStartDistance;
        settings.FogEndDistance = _fogEndDistance;
    }
}
