/*
 * Builds up to three pack cards in the popup's Frame, from the profile's packs whose record names
 * the selected tab. Select passes null when money packs are showing, which only removes the old
 * cards. Each card is a StoreItemPack whose labels, price button and BuyPanel are wired here.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class PacksStore
{
    private const string RecordPacksName = "RecordPacks";
    private const float CardGap = 170f;

    /// <summary>A card for each of the tab's designer packs, side by side; none without a tab.</summary>
    private void ShowRecordPacks(Category? category)
    {
        if (Transform.Find("Frame") is not { } frame) return;
        if (frame.Find(RecordPacksName) is { } old) EngineObject.DestroyImmediate(old.SceneObject);
        if (category is null || App.Instance is not { } app) return;
        var packs = app.UserProfileData.StoreItemPacks.Where(pack => StorePacks.CategoryOf(pack) == category).Take(3).ToList();
        var row = PopupParts.Child(RecordPacksName, frame);
        for (var i = 0; i < packs.Count; i++)
        {
            // Centred on 0: two cards sit at -85 and 85.
            var card = PopupParts.Child("Pack" + i, row.Transform, (i - (packs.Count - 1) / 2f) * CardGap, 0f);
            var widget = card.AddComponent<StoreItemPack>();
            widget._title = PopupParts.Caption("Title", card.Transform, "", 0f, 45f, 18f, width: 160f);
            widget._contents = PopupParts.Caption("Contents", card.Transform, "", 0f, 10f, 15f, width: 160f);
            widget._contents.Color = PopupParts.Edge;
            widget._price = PopupParts.Button("Buy", card.Transform, "", 0f, -35f, PopupParts.Confirm, card, nameof(StoreItemPack.OnClickToBuy), width: 150f);
            widget._buyPanel = card.AddComponent<BuyPanel>();
            // Comes last, because SetPack fills only the labels and BuyPanel that are already
            // assigned.
            widget.SetPack(packs[i]);
        }
    }
}
