/*
 * Loads the boot scene, sets the equipment switches as soon as the TestController exists, then
 * waits for the profile and the EquipmentManager before handing out progress and items.
 */
using System.Collections;
using Engine;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Menus;

/// <summary>Boots the game with the equipment switches on and, once its profile exists, gives it the check's standing and outfit.</summary>
internal sealed class EquipmentCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        // This load would end the routine if EquipmentCheckScene had not marked the object to
        // survive scene changes.
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (TestController.Instance is null) yield return null;
        (TestController.Instance.BeUnlockEquipment, TestController.Instance.BeUnlockSinglePVP) = (true, true);
        while (global::App.User is null || EquipmentManager.Instance is null) yield return null;
        // Shares the hub check's setup: three contracts won, a first rifle equipped, a second
        // owned and the coins set.
        HubCheckScript.GiveStanding(global::App.User);
        var equipment = EquipmentManager.Instance;
        foreach (var id in EquipmentCheckScene.Worn) equipment.PutOnEquipment(equipment.CreatEquipmentByUid(id));
        // These are only added, not put on, so they stay in the bag for the player to wear.
        foreach (var id in EquipmentCheckScene.Bag) equipment.AddEquipment(equipment.CreatEquipmentByUid(id), true);
        Log.Info($"equipment check player ready at frame {Time.FrameCount}");
    }
}
