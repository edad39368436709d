using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;
using Engine.UI.Atlases;

namespace Menu;

/// <summary>
/// The map of a page's city, on the page's picture: drawn from the city's layout the first time
/// the page shows it, then only kept. Once the page's pins stand where they go, each mission
/// pin gets a ring where its contract plays, joined to it, and the landmarks their names where
/// no tag covers them.
/// </summary>
public sealed class CityMap : Component
{
    public const float Width = MapLayout.PageWidth - 20f;
    public const float Height = MapLayout.PageHeight - 20f;

    // Room kept round a name so it does not touch a tag or another name.
    private const float NameClearance = 4f;
    private const float NameSize = 13f;
    // The mission name or timer some tags carry under them.
    private const float CaptionRoom = 30f;

    private CityLayoutData? _city;
    private RegionData? _region;
    private CityMapProjection _map;
    private PixelImage? _picture;
    private bool _marked;

    internal CityMapProjection Projection => _map;

    /// <summary>The city's map, drawn on first use.</summary>
    public PixelImage? Picture => _city is null ? null : _picture ??= CityMapPicture.Draw(_city, _map);

    /// <summary>Puts the map of <paramref name="region"/>'s city on the picture; none when the city has no readable layout.</summary>
    public static CityMap? Attach(TextureWidget picture, RegionData region)
    {
        CityLayoutData? city;
        try
        {
            city = CityLayoutReader.Load(region.SceneName);
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
            return null;
        }
        if (city is null) return null;
        var map = picture.SceneObject.AddComponent<CityMap>();
        (map._city, map._region, map._map) = (city, region, CityMapProjection.Fit(city, Width, Height));
        return map;
    }

    /// <summary>Where the contract of a pin of <paramref name="type"/> plays, as a page point; null when its level has no place.</summary>
    internal Vector2? SpotOf(LevelData.Type type, int repetitionIndex)
    {
        if (_city is null || _region is null) return null;
        return MissionMapSpot.Of(MissionMapSpot.LevelOf(_region, type, repetitionIndex), new CityMissionPlaces(_city)) is { } ground ? _map.ToPage(ground) : null;
    }

    /// <summary>Each shown mission pin of the page with the page point where its contract plays.</summary>
    internal IEnumerable<(MapMissionPin Pin, Vector2 Spot)> Spots()
    {
        if (Transform.Parent is not { } page) yield break;
        foreach (var pin in page.SceneObject.GetComponentsInChildren<MapMissionPin>(includeInactive: true))
            if (pin.SceneObject.ActiveSelf && SpotOf(pin.Type, pin.RepetitionIndex) is { } spot) yield return (pin, spot);
    }

    /// <summary>Where <paramref name="widget"/> stands on the page, its centre in page points.</summary>
    internal static Vector2 OnPage(Transform widget, Transform page)
    {
        var at = Vector2.Zero;
        for (var t = widget; t is not null && t != page; t = t.Parent) at += new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        return at;
    }

    protected override void Update()
    {
        if (_picture is null || _marked || Transform.Parent is not { } page) return;
        _marked = true;
        var taken = Tags(page);
        foreach (var (pin, spot) in Spots())
        {
            if (!_map.Shows(spot)) continue;
            CityMapPicture.Spot(_picture, _map, OnPage(pin.Transform, page), spot);
            taken.Add((spot, new Vector2(CityMapPicture.SpotRadius)));
        }
        NameLandmarks(taken);
    }

    // The tags on the page, each with the line of text under it: every pin a drag on which
    // scrolls the map, the picture and the shade aside.
    private List<(Vector2 Centre, Vector2 Half)> Tags(Transform page)
    {
        var tags = new List<(Vector2, Vector2)>();
        foreach (var drag in page.SceneObject.GetComponentsInChildren<DragScrollView>())
            if (drag.GetComponent<SpriteWidget>() is { } face)
                tags.Add((OnPage(face.Transform, page) - new Vector2(0f, CaptionRoom / 2f), face.Size / 2f + new Vector2(0f, CaptionRoom / 2f)));
        return tags;
    }

    private void NameLandmarks(List<(Vector2 Centre, Vector2 Half)> taken)
    {
        foreach (var building in _city!.Buildings)
        {
            if (building.Name.Length == 0) continue;
            var key = NameKey(building.Name);
            var under = _map.ToPage(building.At) - new Vector2(0f, building.Size.Z * _map.Scale / 2f + NameSize * 0.7f);
            var label = MenusKit.Text(key, Transform, key, under.X, under.Y, NameSize, MenusKit.Ink, depth: 3);
            (label.Text, label.Effect) = (Localization.Get(key), TextEffect.Shadow);
            label.Relayout();
            var box = (Centre: under, Half: label.Size / 2f + new Vector2(NameClearance));
            if (!_map.Shows(under, box.Half.X) || taken.Exists(t => Overlap(t, box)))
            {
                DestroyImmediate(label.SceneObject);
                continue;
            }
            taken.Add(box);
        }
    }

    /// <summary>The localization key of a landmark's name on the map: "MapPlace" and its name without spaces.</summary>
    public static string NameKey(string name) => "MapPlace" + string.Concat(name.Where(char.IsLetterOrDigit));

    private static bool Overlap((Vector2 Centre, Vector2 Half) a, (Vector2 Centre, Vector2 Half) b) =>
        MathF.Abs(a.Centre.X - b.Centre.X) < a.Half.X + b.Half.X && MathF.Abs(a.Centre.Y - b.Centre.Y) < a.Half.Y + b.Half.Y;
}
