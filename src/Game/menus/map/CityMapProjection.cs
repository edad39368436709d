using System.Numerics;

namespace Menu;

/// <summary>
/// How a city's ground (x east, z north, in metres) lies on a map page: its districts and the
/// ground round its anchors fitted whole into the page, north up. Page points have their origin at the page's centre and y up;
/// picture pixels count from the top left, one pixel to a page unit.
/// </summary>
internal readonly record struct CityMapProjection(Vector2 Centre, float Scale, float Width, float Height)
{
    // A rim of the surroundings round the districts, so the edge streets do not touch the frame.
    private const float Margin = 1.04f;

    // Contracts play round the city's anchors, some a little off them (a range out on the water).
    private const float AnchorReach = 40f;

    public static CityMapProjection Fit(CityLayoutData city, float width, float height)
    {
        var areas = city.Districts.Count > 0 ? city.Districts : city.Land;
        var min = areas.Aggregate(new Vector2(float.MaxValue), (m, a) => Vector2.Min(m, a.Min));
        var max = areas.Aggregate(new Vector2(float.MinValue), (m, a) => Vector2.Max(m, a.Max));
        foreach (var anchor in city.Anchors)
        {
            var at = new Vector2(anchor.At.X, anchor.At.Z);
            (min, max) = (Vector2.Min(min, at - new Vector2(AnchorReach)), Vector2.Max(max, at + new Vector2(AnchorReach)));
        }
        var size = Vector2.Max(max - min, Vector2.One) * Margin;
        return new CityMapProjection((min + max) / 2f, MathF.Min(width / size.X, height / size.Y), width, height);
    }

    public Vector2 ToPage(Vector2 ground) => (ground - Centre) * Scale;

    public Vector2 ToPixel(Vector2 ground) => PageToPixel(ToPage(ground));

    public Vector2 PageToPixel(Vector2 page) => new(page.X + Width / 2f, Height / 2f - page.Y);

    public Vector2 PixelToGround(float x, float y) => new Vector2(x - Width / 2f, Height / 2f - y) / Scale + Centre;

    /// <summary>Whether a page point lies on the map, <paramref name="inset"/> units inside its edge.</summary>
    public bool Shows(Vector2 page, float inset = 0f) =>
        MathF.Abs(page.X) <= Width / 2f - inset && MathF.Abs(page.Y) <= Height / 2f - inset;
}
