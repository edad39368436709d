using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Player;

namespace Game.Tests.Mission.Play;

/// <summary>
/// A player who plays a mission with nothing but what the screen gives him: he turns the aiming
/// camera toward his mark as a drag would, with the scope zoomed in, holds the sight's own aim
/// point (wind and drop included) on the mark's head, or his chest when the head is hidden, and
/// fires only when the sight's ray meets it, so walls and bystanders in the way hold him back.
/// His marks are the live targets in the order the level lists them, then whatever the mission
/// throws up to be shot (flying clays).
/// He handles each weapon as its class asks: an automatic one fires while he holds the trigger
/// and stops when he lets go; a shotgun needs only the body inside its cone and its range; a
/// launcher only its blast reaching the mark; a weapon that fires from the hip he does not zoom.
/// </summary>
internal sealed class Marksman
{
    // How far through the gap he turns each frame: most of it, as a steady hand would.
    private const float TurnShare = 0.8f;
    private const float PreferredZoom = 8f;

    private readonly TestHost _host;
    private readonly LevelController _level;
    private readonly Dictionary<Transform, Vector3> _lastSeen = [];
    private readonly DialogReader _reader = new();
    private bool _holding;

    public Marksman(TestHost host, LevelController level)
    {
        _host = host;
        _level = level;
    }

    /// <summary>The shots that left the rifle.</summary>
    public int Shots { get; private set; }

    private CharacterShooter Shooter => _level.Player!;

    private CameraMovement Aim => Shooter.CameraMovement!;

    private Camera Eye => Aim.SceneObject.GetComponent<Camera>()!;

    /// <summary>One frame of play: picks a mark in reach, turns onto it and fires when the sight holds it.</summary>
    public void Play()
    {
        if (_reader.Read())
        {
            _host.StepFrame();
            return;
        }
        if (_level.State != LevelController.LevelState.Sniping || _level.HUD is not { } hud)
        {
            _host.StepFrame();
            return;
        }
        var weapon = _level.PlayerWeapon;
        if (!Aim.IsAiming && weapon is not { AllowedHipShot: true }) hud.MoveZoomValue(ZoomSlider());
        var loaded = Shooter.CurrentAmmo;
        var mark = Marks().FirstOrDefault(InReach);
        var onMark = mark is not null && OnMark(mark);
        if (weapon is { AutomaticFire: true })
        {
            // The trigger is held while the sight stays on the mark; frames pass between press and release.
            if (onMark != _holding)
            {
                if (onMark) hud.OnFireDown();
                else hud.OnFireUp();
                _holding = onMark;
            }
        }
        else if (onMark)
        {
            hud.OnFireDown();
            hud.OnFireUp();
        }
        if (mark is not null && (!onMark || _holding)) TurnToward(Lead(mark));
        _host.StepFrame();
        if (Shooter.CurrentAmmo < loaded) Shots += loaded - Shooter.CurrentAmmo;
    }

    // He zooms in to about eight times, enough to hold a head at the ranges the cities have, not so
    // far that the drift marks of a strong wind leave the scope.
    private float ZoomSlider()
    {
        var most = _level.PlayerWeapon?.UpgradedParams.MaxZoom ?? 0f;
        return most <= PreferredZoom ? 1f : MathF.Log(PreferredZoom / 2f) / MathF.Log(most / 2f);
    }

    // Live targets first, in the level's order; then clays in the air.
    private IEnumerable<Collider> Marks()
    {
        foreach (var target in _level.TargetList)
        {
            if (!target.IsAlive() || !target.ActiveInHierarchy) continue;
            if (target.GetComponent<Person.Person>() is not { IsAlive: true } person) continue;
            // The head first; a target whose head is hidden is taken through his chest. Pellets
            // and blasts find the body themselves, so those weapons are aimed at it.
            if (Shooter.Weapon is not (WeaponSpread or WeaponAreaDamage) && person.HeadHitCollider is { } head) yield return head;
            if (person.BodyHitCollider is { } body) yield return body;
        }
        foreach (var clay in EngineObject.FindObjectsOfType<Hitable>())
        {
            if (clay.Destroyed || !clay.SceneObject.ActiveInHierarchy || clay.GetComponentInChildren<Collider>() is not { } body) continue;
            if (clay.GetComponent<SkeetClay>() is not null) yield return body;
        }
    }

    // A mark behind a wall, or outside the turn the perch allows, is waited for.
    private bool InReach(Collider mark)
    {
        var from = Eye.Transform.Position;
        var to = Centre(mark);
        var d = to - from;
        if (!Physics.Raycast(from, d, out var hit, d.Length() + 1f, Person.SightLayers.ToHead, true)) return false;
        return hit.Collider == mark || hit.Collider.Transform.IsChildOf(mark.Transform);
    }

    // The sight's ray is the shot's: it must meet this mark first. A shotgun's pellets reach a
    // body inside the cone and the range; a launcher's blast everyone within its radius of the impact.
    private bool OnMark(Collider mark)
    {
        switch (Shooter.Weapon)
        {
            case WeaponSpread spread:
                return InCone(mark, spread);
            case WeaponAreaDamage launcher:
                return InBlast(mark, launcher);
        }
        var under = Shooter.CheckHitTarget();
        if (under is null || under.collider is null) return false;
        // The sight names what it meets first (a person's solid body wraps his zones); the crosshair
        // must also sit on the zone itself, not on the edge of the body around it.
        var first = under.person is { } person ? mark.Transform.IsChildOf(person.Transform)
            : under.collider == mark || under.collider.Transform.IsChildOf(mark.Transform);
        return first && mark.Raycast(SightRay(), out _, 1000f);
    }

    private bool InCone(Collider mark, WeaponSpread spread)
    {
        var ray = SightRay();
        var to = Centre(mark) - ray.Origin;
        var parameters = spread.Data!.UpgradedParams;
        // Held well inside the cone, so a step of the mark does not carry him out of it.
        return to.Length() <= parameters.Range && VectorUtil.Angle(ray.Direction, to) <= parameters.Spread * 0.6f;
    }

    private bool InBlast(Collider mark, WeaponAreaDamage launcher)
    {
        if (!Physics.Raycast(SightRay(), out var impact, Weapon.TestDistance, Physics.DefaultRaycastLayers)) return false;
        var feet = mark.SceneObject.GetComponentInParent<Person.Person>()?.Transform.Position ?? Centre(mark);
        return Vector3.Distance(feet, impact.Point) < launcher.Radius * 0.6f;
    }

    // A moving mark is aimed where it will be one frame on.
    private Vector3 Lead(Collider mark)
    {
        var now = Centre(mark);
        var ahead = _lastSeen.TryGetValue(mark.Transform, out var before) ? now + (now - before) : now;
        _lastSeen[mark.Transform] = now;
        return ahead;
    }

    private static Vector3 Centre(Collider collider) => collider.Bounds.Center;

    private Ray SightRay() =>
        Eye.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2) + (Shooter.SightControl?.GetShootOffset() ?? Vector2.Zero));

    // The turn a drag would give: the gap between where the sight's aim point lies and the mark,
    // as yaw and pitch from the perch, made good over the next frame.
    private void TurnToward(Vector3 point)
    {
        var ray = SightRay();
        var perch = Aim.Transform.Parent!;
        var now = Angles(perch.InverseTransformDirection(ray.Direction));
        var wanted = Angles(perch.InverseTransformDirection(point - ray.Origin));
        var gap = new Vector2(Delta(now.X, wanted.X), wanted.Y - now.Y);
        var step = _host.FrameSeconds * Time.TimeScale;
        if (step > 0f) Aim.InsertInput = gap * TurnShare / step;
    }

    private static Vector2 Angles(Vector3 d) =>
        new(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI);

    private static float Delta(float from, float to) => CameraMovement.SimplifyAngleAxis(to - from);
}
