using Engine.Core;
using Engine.Scenes;

namespace Samples.Menus;

/// <summary>
/// The equipment screens for a player a few contracts in (not part of the game): the hub check's
/// player, with equipment and the single-player PVP pin switched on, wearing a cap and boots, with
/// two jackets and a helmet in the bag, so a replay can reach the character and dress it.
/// </summary>
public static class EquipmentCheckScene
{
    public const string Name = "EquipmentCheck";

    public static readonly string[] Worn = ["Hat_White", "Shoes_Green"];
    public static readonly string[] Bag = ["Jacket_Purple", "Jacket_White", "Helmet_Blue"];

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Equipment Check");
        root.AddComponent<EquipmentCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
