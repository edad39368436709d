using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The flag choice at 1280×720: the title, every country of the display tables in a grid of five
/// columns, each a flag over its name on a tile that lights up and raises its flag while chosen,
/// then close and confirm along the bottom.
/// </summary>
public static class PVPCountryFlagLayout
{
    public const string Path = "UIPrefabs/PVPCountryFlag";

    private const int Columns = 5;
    private const float CellWidth = 184f;
    private const float CellHeight = 92f;
    private const float GridTop = 196f;

    public static void Register() => Templates.Register(Path, Build);

    /// <summary>The popup, hidden, under <paramref name="parent"/>, filed in the registry.</summary>
    public static PVPCountryFlag FillRegistry(PanelControl registry, Transform parent) =>
        registry._pvpCountryFlag = PopupTemplates.Create<PVPCountryFlag>(Path, parent);

    private static void Build(SceneObject root)
    {
        var frame = PopupTemplates.Frame(root, 1000f, 660f);
        root.AddComponent<PVPCountryFlag>();
        MenusKit.Text("Title", frame, "PVPCountryFlagTitle", 0f, 282f, 32f, PopupParts.Ink);

        // The popup lists the shipped table's countries in its order; the names and flags come from the manager when the items wake.
        GameDataAssets.EnsureLoaded();
        var countries = DataAssets.Get<PVPDisplayTables>(PVPDisplayTables.AssetName).countryDetails;
        for (var i = 0; i < countries.Count; i++)
        {
            var x = (i % Columns - (Columns - 1) / 2f) * CellWidth;
            var y = GridTop - i / Columns * CellHeight;
            Item(frame, countries[i]._country, x, y);
        }

        MenusKit.Button("Close", frame, -140f, -282f, 220f, 60f, MenusKit.Quiet, root, nameof(Window.Dismiss), "PVPCountryFlagClose");
        MenusKit.Button("Confirm", frame, 140f, -282f, 220f, 60f, MenusKit.Accent, root, nameof(PVPCountryFlag.OnClickToSelect), "PVPCountryFlagConfirm");
    }

    private static void Item(Transform frame, string country, float x, float y)
    {
        var tile = PopupParts.Block("Country_" + country, frame, x, y, CellWidth - 10f, CellHeight - 8f, MenusKit.Quiet, depth: 3);
        tile.SceneObject.AddComponent<Toggle>();
        var item = tile.SceneObject.AddComponent<PVPCountryFlagItem>();
        item._country = country;
        item._select = PopupParts.Block("Chosen", tile.Transform, 0f, 0f, CellWidth - 2f, CellHeight, MenusKit.Accent, depth: 2).SceneObject;
        item._select.SetActive(false);
        item._countryFlag = PopupParts.Block("Flag", tile.Transform, 0f, 12f, 72f, 48f, Engine.Maths.Color.White, depth: 4);
        // The raised copy stands a little larger over the flag while the country is the one chosen.
        item._countryFlag1 = PopupParts.Block("FlagChosen", tile.Transform, 0f, 14f, 84f, 56f, Engine.Maths.Color.White, depth: 5);
        item._countryFlag1.SceneObject.SetActive(false);
        item._countryName = MenusKit.Text("Name", tile.Transform, "", 0f, -29f, 17f, PopupParts.Ink);
    }
}
