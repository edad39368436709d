using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The props check in a window, played as a new player would: left alone, the crane the
/// mission's start set going carries its blue crate high over the street ahead, then drops it
/// into the street just under the crosshair; zoomed in, two shots at the crate down the street
/// break it. Fixed frames make every run draw the same.
/// </summary>
public class PropsWindowTests(PropsWindowTests.Roads roads) : IClassFixture<PropsWindowTests.Roads>
{
    private const string Scene = "PropsCheck";

    /// <summary>The crane left alone, and the crate shot twice through the scope: each road walked once for its theory's rows.</summary>
    public sealed class Roads : IDisposable
    {
        public Road Crane { get; } = new(Scene, "", [100, 400]);

        public Road Crate { get; } = new(Scene, CrateShots(), [110, 400]);

        public void Dispose()
        {
            Crane.Dispose();
            Crate.Dispose();
        }
    }

    // Zoom in, then two presses of the fire button, the second once the bolt has cycled.
    private static string CrateShots()
    {
        var lines = new List<string> { "60 wheel 6" };
        foreach (var press in new[] { 120, 260 })
            for (var frame = press; frame <= press + 8; frame++) lines.Add($"{frame} click 1170 570");
        return string.Join('\n', lines) + "\n";
    }

    // Where the hanging crate shows against the sky between the blocks, and where it lands.
    private const int HangingX = 620, HangingY = 207;
    private const int LandedX = 617, LandedY = 402;

    // The street's crate under the zoomed reticle.
    private const int CrateX = 633, CrateY = 362;

    [Theory]
    [InlineData(100, true)]
    [InlineData(400, false)]
    public void The_crane_swings_its_crate_over_the_street_and_drops_it_after_its_time(int frames, bool hanging)
    {
        roads.Crane.At(frames, image =>
        {
            Assert.True(IsCrate(image, HangingX, HangingY) == hanging, Describe(image, HangingX, HangingY, hanging ? "the hanging crate" : "the sky left by the crate"));
            Assert.True(IsCrate(image, LandedX, LandedY) != hanging, Describe(image, LandedX, LandedY, hanging ? "the street before the drop" : "the landed crate"));
        });
    }

    [Theory]
    [InlineData(110, true)]
    [InlineData(400, false)]
    public void Two_shots_through_the_scope_break_the_street_crate(int frames, bool standing)
    {
        roads.Crate.At(frames, image =>
        {
            var c = Rl.GetImageColor(image, CrateX, CrateY);
            var orange = c.R > c.B + 60 && c.G > c.B + 20;
            Assert.True(orange == standing, Describe(image, CrateX, CrateY, standing ? "the crate" : "the street behind the broken crate"));
        });
    }

    // The crate's steel blue, darker than the sky behind it and bluer than the street and walls.
    private static bool IsCrate(Raylib_cs.Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return c.B > c.R + 50 && c.R < 120 && c.G < 170;
    }

    private static string Describe(Raylib_cs.Image image, int x, int y, string what)
    {
        var c = Rl.GetImageColor(image, x, y);
        return $"{what} at ({x}, {y}) is ({c.R}, {c.G}, {c.B})";
    }
}
