namespace Desktop.Tests;

/// <summary>
/// The rifle in a window, played as a player would in the shooting check: into the scope with the
/// wheel, a shot by the fire button or by mouse-look, and a reload by its button that swings the
/// rifle into its reload pose and back. Fixed frames make every run draw the same.
/// </summary>
public class WeaponWindowTests(WeaponWindowTests.Reload reload) : IClassFixture<WeaponWindowTests.Reload>
{
    private const string Scene = "ShootingCheck";
    private const string Zoom = "60 wheel 6";
    private const string FireButton = "100 click 1170 570";

    /// <summary>
    /// Into the scope, a shot by the fire button, then the reload button and back out of the scope:
    /// walked once for the shot's picture, before the reload, and the reload's two.
    /// </summary>
    public sealed class Reload() : Road(Scene, string.Join('\n', Zoom, FireButton, "130 click 1020 660", "135 wheel -6") + "\n", [104, 200, 300]);

    [Fact]
    public void A_shot_through_the_scope_by_the_fire_button_spends_a_round_and_holes_the_wall()
    {
        reload.At(104, image =>
        {
            ReplayShots.Near((13, 13, 13), image, 640, 360, "the bullet hole under the cross");
            ReplayShots.Near((38, 38, 41), image, 706, 680, "the spent round's empty slot");
            ReplayShots.Near((204, 140, 51), image, 728, 680, "the next round");
        });
    }

    [Fact]
    public void A_shot_by_mouse_look_fires_where_the_turned_view_points()
    {
        var lines = new List<string> { Zoom, "80 right 640 360" };
        for (var i = 0; i < 10; i++) lines.Add($"{82 + i} move {640 - 3 * i} 360");
        lines.Add("110 click 610 360");
        Run(lines, At => At(113, image =>
        {
            ReplayShots.Near((38, 38, 41), image, 706, 680, "the spent round's empty slot");
            ReplayShots.Near((250, 250, 80), image, 614, 462, "the yellow figure the turn brings under the cross");
        }));
    }

    // Half a second into the reload the rifle lies across the view in its pose; later it is back at the right.
    [Theory]
    [InlineData(200, 900, 560, 30, 33, 37, "the rifle's receiver swung across in the reload pose")]
    [InlineData(300, 960, 640, 175, 113, 67, "the rifle's stock back low on the right")]
    public void The_reload_button_swings_the_rifle_into_its_pose_and_back(int frames, int x, int y, int r, int g, int b, string what)
    {
        reload.At(frames, image => ReplayShots.Near((r, g, b), image, x, y, what));
    }

    // The bench's crossbow and launcher: cocked with a bolt and a round, then a space bar fires both.
    [Fact]
    public void The_crossbow_lets_go_of_its_bolt_and_the_launchers_round_bursts_on_the_wall()
    {
        // Nothing is pressed before the space bar, so the cocked pair is the same road's earlier picture.
        Run(["40 key Space"], At =>
        {
            At(30, image =>
            {
                ReplayShots.Near((82, 20, 17), image, 432, 466, "the bolt's red fletching on the cocked bow");
                ReplayShots.Near((172, 166, 158), image, 640, 340, "the clean wall");
            });
            At(58, image =>
            {
                ReplayShots.Near((94, 95, 85), image, 432, 466, "the ground where the bolt lay");
                ReplayShots.Near((84, 82, 80), image, 640, 340, "the blast's smoke on the wall");
            });
        }, "WeaponCheck");
    }

    private static void Run(IEnumerable<string> lines, Action<Action<int, Action<Raylib_cs.Image>>> pictures, string scene = Scene)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-weapon-");
        try
        {
            var replay = Path.Combine(folder.FullName, "replay.txt");
            File.WriteAllLines(replay, lines);
            ReplayShots.Walk(scene, folder.FullName, replay, pictures);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
