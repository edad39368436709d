using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// The launcher's round in flight: it flies straight along the way it was launched and bursts
/// with a flash and smoke where it meets something, or at the end of its range. The damage was
/// dealt when it left; this is what the player sees.
/// </summary>
public class LauncherRound : Component
{
    public const string Path = "Effect/LauncherRound";
    public const string BlastPath = "Effect/Blast";

    private static readonly Color _body = new(0.3f, 0.34f, 0.22f);
    private static readonly Color _warhead = new(0.55f, 0.5f, 0.3f);
    private static readonly Color _flame = new(1f, 0.75f, 0.3f);
    private static readonly Color _smoke = new(0.35f, 0.34f, 0.33f);

    [Serialized] private float _speed = 120f;
    [Serialized] private float _range = Weapon.TestDistance;

    private float _travelled;

    public static void Register()
    {
        Templates.Register(Path, root =>
        {
            Tube("Body", root.Transform, 0f, -0.25f, 0.05f, 0.045f, _body);
            Ball("Warhead", root.Transform, new Vector3(0f, 0f, 0.08f), 0.048f, _warhead);
            Ball("Exhaust", root.Transform, new Vector3(0f, 0f, -0.3f), 0.06f, _flame);
            root.AddComponent<LauncherRound>();
        });
        Templates.Register(BlastPath, root =>
        {
            Ball("Flash", root.Transform, Vector3.Zero, 1.2f, _flame);
            for (var i = 0; i < 6; i++)
            {
                var angle = i * MathF.PI / 3f;
                Ball("Smoke" + i, root.Transform, new Vector3(MathF.Cos(angle) * 1.1f, 0.6f + 0.3f * (i % 2), MathF.Sin(angle) * 1.1f), 0.9f, _smoke);
            }
            root.AddComponent<Blast>();
        });
    }

    protected override void Update()
    {
        var step = _speed * Time.DeltaTime;
        if (step <= 0f) return;
        var forward = Transform.Forward;
        var last = _travelled + step >= _range;
        if (Physics.Raycast(Transform.Position, forward, out var hit, step) || last)
        {
            var at = last && hit.Collider is null ? Transform.Position + forward * step : hit.Point;
            var blast = Instantiate(Templates.Get(BlastPath)!);
            blast.Transform.Position = at;
            Destroy(SceneObject);
            return;
        }
        Transform.Position += forward * step;
        _travelled += step;
    }
}
