using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Core;
using Samples.Menus;

namespace Samples.Waits;

/// <summary>Boots the game, equips the owned rifle that has to be downloaded and starts the next contract.</summary>
internal sealed class LevelLoadingCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().StartInRunningGame();
        // The menus' own switch must be over, or the start would be ignored.
        while (global::App.Instance is not { ChangingScene: false }) yield return null;
        var user = global::App.User!;
        HubCheckScript.GiveStanding(user);
        user.SelectedWeapon = DataAssets.Get<WeaponData>(HubCheckScene.OwnedRifle);
        var level = user.Regions[0].NormalLevels.Top!;
        Log.Info($"level loading check starts {level.Name} at frame {Time.FrameCount}");
        global::App.PlayLevel(level);
    }
}
