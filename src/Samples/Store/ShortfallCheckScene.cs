using System.Collections;
using Engine;
using Engine.Core;
using Engine.Scenes;
using Samples.Menus;

namespace Samples.Store;

/// <summary>
/// The hub of a paying edition for a player with the hub check's standing and no coins, diamonds or
/// crate keys, of one value grade per scene (not part of the game), so a replay meets the offers a
/// shortfall opens for that grade: buying a rifle short of coins, a crate short of keys, keys short
/// of diamonds.
/// </summary>
public static class ShortfallCheckScene
{
    public const string SmallPayer = "ShortfallSmallPayer";
    public const string UsualPayer = "ShortfallUsualPayer";
    public const string BigPayer = "ShortfallBigPayer";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(SmallPayer, _ => Build(UserScoreGrade.LowPayer));
        scenes.Register(UsualPayer, _ => Build(UserScoreGrade.DefaultPayer));
        scenes.Register(BigPayer, _ => Build(UserScoreGrade.HighPayer));
    }

    private static void Build(UserScoreGrade grade)
    {
        var root = new SceneObject("Shortfall Check");
        root.AddComponent<Script>().Grade = grade;
        EngineObject.DontDestroyOnLoad(root);
    }

    private sealed class Script : Component
    {
        public UserScoreGrade Grade;

        protected override void Start() => StartRoutine(Play());

        private IEnumerator Play()
        {
            yield return GameBoot.New().StartInRunningGame();
            var manager = UserAppraiseScoreManager.Instance ?? SceneObject.AddComponent<UserAppraiseScoreManager>();
            manager._appVersion = APP_Version.DomesticAndroid;
            UserAppraiseScoreManager.Grade = Grade;
            var user = global::App.User!;
            HubCheckScript.GiveStanding(user);
            (user.SoftCurrency, user.HardCurrency) = (0, 0);
            UDataSupport.Instance?.UseItemCount((int)ItemID.TreasureBoxKey, UDataSupport.Instance.GetItemCount((int)ItemID.TreasureBoxKey));
            Log.Info($"shortfall check player ready at frame {Time.FrameCount}");
        }
    }
}
