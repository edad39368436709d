using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;
using Samples.Gallery;

namespace Samples.Ranking;

/// <summary>
/// The "PVP" board over the desktop's local rank service (not part of the game): the SDK starts as in
/// the game, the card asks for the top hundred and lists them in a scroll view, with the player's own
/// line pinned under the list. A player who was never on the board is entered with a score of 0 first,
/// as the game's PVP data does.
/// </summary>
public static class RankCheckScene
{
    public const string Name = "RankCheck";

    public const float RowHeight = 36f;
    public const float ListWidth = 820f;
    public const float ListHeight = 432f;
    public const float ListTop = 196f;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var (kit, root) = GalleryKit.Stage("Rank Check UI");
        kit.Sprite("Edge", root, "panel", 0f, 0f, 906f, 666f, GalleryKit.Accent, SpriteType.Sliced);
        kit.Sprite("Card", root, "panel", 0f, 0f, 900f, 660f, new Color(0.14f, 0.18f, 0.26f), SpriteType.Sliced);
        GalleryKit.Label("Title", root, "PVP board", 0f, 292f, 36f, TextAlignment.Center).Color = GalleryKit.Accent;

        var view = new SceneObject("Board").AddComponent<RankCheckView>();
        view._kit = kit;
        view._period = GalleryKit.Label("Period", root, "", 0f, 252f, 20f, TextAlignment.Center);
        view._period.Color = GalleryKit.Dim;
        Header(root);

        kit.Sprite("List Well", root, "panel", 0f, ListTop - ListHeight / 2f, ListWidth + 12f, ListHeight + 12f, GalleryKit.Well, SpriteType.Sliced);
        var list = GalleryKit.Add<Panel>("List", root, 0f, ListTop - ListHeight / 2f);
        list.Clipping = PanelClipping.Clip;
        list.ClipRegion = new Vector4(0f, 0f, ListWidth, ListHeight);
        list.SceneObject.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        view._list = list.Transform;
        view._status = GalleryKit.Label("Status", root, "Asking the rank service...", 0f, ListTop - ListHeight / 2f, 22f, TextAlignment.Center);
        view._status.Color = GalleryKit.Dim;

        var mine = kit.Sprite("Your Line", root, "bar", 0f, -280f, ListWidth, 44f, new Color(0.33f, 0.24f, 0.12f), SpriteType.Sliced);
        view._mine = RankCheckView.Cells(mine.Transform, 20f);
        view._mine.Place.Color = GalleryKit.Accent;

        // The platform object starts the SDK, which builds the shared receiver the rank answers come to.
        new SceneObject("SDK").AddComponent<SDKInit>();
    }

    private static void Header(Transform root)
    {
        var header = GalleryKit.Add<Panel>("Header", root, 0f, ListTop + 22f);
        var cells = RankCheckView.Cells(header.Transform, 16f);
        (cells.Place.Text, cells.Name.Text, cells.Score.Text) = ("PLACE", "PLAYER", "SCORE");
        cells.Place.Color = cells.Name.Color = cells.Score.Color = GalleryKit.Dim;
    }
}
