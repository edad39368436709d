using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The arrow round the screen centre toward a bot that aims at the player: it points at the bot
/// on a circle of radius <see cref="dis"/>, and straight down when the bot is behind the camera.
/// </summary>
public class PVPKillerArrow : Component
{
    public PVPKiller? _pvpKiller;
    public float dt;
    public Vector2 origin;
    public float dis = 20f;
    public Transform? arrow;

    public void Begin(PVPKiller bot)
    {
        _pvpKiller = bot;
        arrow ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_pvpKiller is not { } bot) return;
        if (bot.dead || !bot.SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (Camera.Main is not { } camera) return;
        origin = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var pose = Point(camera.WorldToScreenPoint(bot.Transform.Position), origin, dis);
        arrow?.SceneObject.SetActive(pose is not null);
        if (pose is not { } p) return;
        if (arrow is not null) arrow.LocalEulerAngles = new Vector3(0f, 0f, p.Angle);
        Transform.LocalPosition = p.Position;
    }

    /// <summary>
    /// Where the arrow goes for a bot at screen point <paramref name="p"/>: none inside the circle,
    /// else its place on the circle and the pointer's roll in degrees. The circle is walked with
    /// 3.14 for pi, as the arrow was laid out with it.
    /// </summary>
    public static (Vector3 Position, float Angle)? Point(Vector3 p, Vector2 centre, float dis)
    {
        if (p.Z <= 0f) return (new Vector3(dis, 0f, p.Z), 180f);
        float dx = p.X - centre.X, dy = p.Y - centre.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (length <= dis) return null;
        var a = MathF.Acos(dx / length) * 180f / MathF.PI;
        var s = dy > 0f ? 1f : -1f;
        var radians = a * 3.14f / 180f;
        return (new Vector3(dis * MathF.Cos(radians), s * dis * MathF.Sin(radians), 1f), s * a + 180f);
    }
}
