/*
 * Checks the city maps against the game's own data, first the places and then what is drawn. One
 * test maps each contract to a spot and asks the map's projection whether it shows it; another
 * unlocks the cities, waits for each picture and compares rings, tags and names in page
 * coordinates. The last one calls the tag placement directly with spots in the middle and towards
 * the edges. Tags and names are treated as rectangles given by a centre and half sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The map pages' city maps: every contract a place on its city's map, every tag inside its page, names clear of the tags.</summary>
public sealed class CityMapTests
{
    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    private static Region Page(int number) =>
        EngineObject.FindObjectsOfType<Region>(includeInactive: true).Single(page => page.RegionNumber == number);

    [Fact]
    public void Every_contract_a_mission_pin_offers_plays_at_a_place_its_city_map_shows_and_every_landmark_has_a_name()
    {
        using var menus = new MenusFixture();
        Assert.NotEmpty(Regions);
        foreach (var region in Regions)
        {
            var map = Page(region.Number)._unlockedBackground!.GetComponent<CityMap>();
            Assert.True(map is not null, $"{region.Name} has no map");
            var city = CityLayoutReader.Load(region.SceneName)!;
            // A text equal to its own key counts as missing. Buildings without a name are skipped,
            // as they have no key to look up.
            foreach (var landmark in city.Buildings.Where(b => b.Name.Length > 0))
                Assert.NotEqual(CityMap.NameKey(landmark.Name), Localization.Get(CityMap.NameKey(landmark.Name)));
            // The lists the mission pins offer.
            foreach (var level in new[] { region.NormalLevels, region.SpecialLevels, region.RepetitionLevels, region.DailyLevels }.SelectMany(list => list))
            {
                var spot = MissionMapSpot.Of(level, new CityMissionPlaces(city));
                Assert.True(spot is not null, $"{level.SceneName} has no place in {region.Name}");
                Assert.True(map.Projection.Shows(map.Projection.ToPage(spot.Value)), $"{level.SceneName} plays off the map of {region.Name}, at {spot}");
            }
        }
    }

    [Fact]
    public void Each_page_rings_its_pins_contracts_keeps_its_tags_inside_and_names_landmarks_clear_of_them()
    {
        using var menus = new MenusFixture();
        // All cities are unlocked before the map screen is shown, since the unlocked background is
        // the one that carries the map.
        foreach (var region in Regions) region.Unlock();
        MenusFixture.Control.ShowScreenByName(MenusScene.MapScreen);
        foreach (var region in Regions)
        {
            Regions.Selected = region;
            var page = Page(region.Number);
            var map = page._unlockedBackground!.GetComponent<CityMap>()!;
            // The map shows once the city's content is there.
            menus.Host.RunUntil(() => map.Picture is { } shown && ReferenceEquals(page._unlockedBackground.MainTexture, shown), 30);
            menus.Host.Step(0.1);
            var spots = map.Spots().ToList();
            Assert.True(spots.Count >= 3, $"{region.Name} marks {spots.Count} contracts");
            // Each draggable tag becomes a centre in page coordinates and half its sprite's size,
            // the form that the edge and overlap checks below work with.
            var tags = page.GetComponentsInChildren<DragScrollView>()
                .Select(drag => drag.GetComponent<SpriteWidget>()).OfType<SpriteWidget>()
                .Select(face => (At: CityMap.OnPage(face.Transform, page.Transform), Half: face.Size / 2f)).ToList();
            foreach (var (at, half) in tags)
                Assert.True(MathF.Abs(at.X) + half.X <= CityMap.Width / 2f && MathF.Abs(at.Y) + half.Y <= CityMap.Height / 2f,
                    $"a tag of {region.Name} at {at} leaves its page");

            // The ring is drawn where the contract plays.
            foreach (var (pin, spot) in spots)
            {
                var pixel = map.Projection.PageToPixel(spot);
                // Samples one pixel straight along Y from the spot's centre, 4 pixels inside the
                // spot radius, so it should fall on the ring's stroke. The ring counts as found
                // when red is above 0.9 and green lies between 0.5 and 0.7.
                var ring = map.Picture!.GetPixel((int)pixel.X, (int)pixel.Y + (int)CityMapPicture.SpotRadius - 4);
                Assert.True(ring.R > 0.9f && ring.G is > 0.5f and < 0.7f, $"{pin.SceneObject.Name} of {region.Name} has no ring at {spot}: {ring}");
            }

            var names = map.GetComponentsInChildren<Label>();
            Assert.NotEmpty(names);
            foreach (var name in names)
            {
                var at = CityMap.OnPage(name.Transform, page.Transform);
                // Two rectangles overlap only when their centres are closer than the sum of their
                // half sizes on both axes, so a name that just touches a tag still passes.
                Assert.DoesNotContain(tags, tag => MathF.Abs(tag.At.X - at.X) < tag.Half.X + name.Width / 2f && MathF.Abs(tag.At.Y - at.Y) < tag.Half.Y + name.Height / 2f);
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(385f, 220f)]
    [InlineData(-385f, -220f)]
    [InlineData(385f, -10f)]
    public void A_tag_beside_a_place_stays_on_the_map_off_its_ring_and_off_the_tags_before_it(float x, float y)
    {
        var spot = new Vector2(x, y);
        // One tag already stands 60 units from the spot along Y, so the placement has to avoid it
        // as well as the map's edge.
        List<(Vector2 Centre, Vector2 Half)> taken = [(spot + new Vector2(0f, 60f), MapTagPlacement.Half)];

        var tag = MapTagPlacement.Beside(spot, taken, CityMap.Width, CityMap.Height);

        var half = MapTagPlacement.Half;
        Assert.True(MathF.Abs(tag.X) + half.X <= CityMap.Width / 2f + 0.01f && MathF.Abs(tag.Y) + half.Y <= CityMap.Height / 2f + 0.01f, $"{tag} leaves the map");
        Assert.False(MathF.Abs(tag.X - spot.X) < half.X && MathF.Abs(tag.Y - spot.Y) < half.Y, $"{tag} covers its place");
        // Both tags have the same size, so the sum of their half sizes is twice one half.
        Assert.False(MathF.Abs(tag.X - taken[0].Centre.X) < 2f * half.X && MathF.Abs(tag.Y - taken[0].Centre.Y) < 2f * half.Y, $"{tag} covers the tag before it");
        // Beside adds the tag it has placed to the list, taking it from one to two, so a later
        // call with the same list avoids it too.
        Assert.Equal(2, taken.Count);
    }
}
