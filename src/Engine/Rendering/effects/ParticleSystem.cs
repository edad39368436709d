using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Emits short-lived particles from a box around its object and draws them as quads facing each
/// camera, through a <see cref="MeshRenderer"/> on the same object (added when missing) whose
/// material gives their look. Particles live in world space, so a moving emitter leaves them
/// behind. <see cref="Simulate"/> steps the system by hand and pauses its own stepping, for
/// effects that must run in slow motion or while the game is paused.
/// </summary>
public sealed class ParticleSystem : FacingGeometry
{
    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime = 2f;

    /// <summary>Units per second along the emit direction at birth.</summary>
    public float StartSpeed = 1f;

    /// <summary>Edge length of a particle's quad at birth.</summary>
    public float StartSize = 0.5f;

    /// <summary>How much the quad grows (above 1) or shrinks (below 1) by the end of its life.</summary>
    public float EndSizeFactor = 1f;

    public int MaxParticles = 200;

    /// <summary>Direction particles leave in, in the object's space.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>0 sends every particle along <see cref="Direction"/>; 1 scatters them over a whole sphere's worth of extra directions.</summary>
    public float Spread = 0.2f;

    /// <summary>Size of the box (object space, centred on the object) particles are born in.</summary>
    public Vector3 EmitterSize = Vector3.Zero;

    /// <summary>Multiplies the world's gravity for the particles (negative floats them up).</summary>
    public float GravityModifier;

    public ParticleRenderMode RenderMode = ParticleRenderMode.Billboard;

    /// <summary>With <see cref="ParticleRenderMode.Stretched"/>: quad length per unit of speed.</summary>
    public float LengthScale = 0.05f;

    public bool PlayOnAwake = true;

    public bool Loop = true;

    /// <summary>Seconds a non-looping system emits for.</summary>
    public float Duration = 5f;

    private const int QuadStep = 8;

    private Particle[] _particles = [];
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private int _quads;
    private int _count;
    private float _emitDebt;
    private float _playTime;
    private bool _paused;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether hand stepping (<see cref="Simulate"/>) has taken over from the frame loop.</summary>
    public bool IsPaused => _paused;

    public int ParticleCount => _count;

    /// <summary>The live particles' world positions, oldest first.</summary>
    public IEnumerable<Vector3> Positions
    {
        get
        {
            for (var i = 0; i < _count; i++) yield return _particles[i].Position;
        }
    }

    // Each system draws from its own source: smoke and rain must never shift the numbers the game
    // plays by, or a seeded run would turn out differently wherever an effect is in the scene.
    private readonly RandomSource _random = new();

    protected override void Awake()
    {
        base.Awake();
        _random.Seed(InstanceId);
        if (PlayOnAwake) IsPlaying = true;
    }

    protected override void Update()
    {
        if (!_paused && (IsPlaying || _count > 0)) Step(Time.DeltaTime);
    }

    public void Play()
    {
        if (!IsPlaying) _playTime = 0f;
        IsPlaying = true;
        _paused = false;
    }

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    /// <summary>
    /// Advances the system by <paramref name="seconds"/> now, and the systems below it too when
    /// <paramref name="withChildren"/>; with <paramref name="restart"/> it starts from empty first.
    /// From then on the frame loop leaves it alone until <see cref="Play"/>.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (withChildren)
        {
            foreach (var system in GetComponentsInChildren<ParticleSystem>()) system.SimulateOne(seconds, restart);
        }
        else SimulateOne(seconds, restart);
    }

    private void SimulateOne(float seconds, bool restart)
    {
        if (restart)
        {
            _count = 0;
            _playTime = 0f;
            _emitDebt = 0f;
            IsPlaying = true;
        }
        _paused = true;
        Step(seconds);
    }

    private void Step(float dt)
    {
        if (dt <= 0f) return;
        var gravity = Physics.Physics.Gravity * GravityModifier;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the list in birth order: later particles shift down over the dead one.
                Array.Copy(_particles, i + 1, _particles, i, _count - i - 1);
                _count--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (!IsPlaying) return;
        _playTime += dt;
        if (!Loop && _playTime > Duration)
        {
            IsPlaying = false;
            return;
        }
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }
    }

    private void Emit()
    {
        if (_count >= MaxParticles || StartLifetime <= 0f) return;
        if (_particles.Length < MaxParticles) Array.Resize(ref _particles, MaxParticles);
        var local = new Vector3((_random.Value - 0.5f) * EmitterSize.X, (_random.Value - 0.5f) * EmitterSize.Y, (_random.Value - 0.5f) * EmitterSize.Z);
        var direction = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        direction += _random.InsideUnitSphere * Spread;
        if (direction.LengthSquared() > 0f) direction = Vector3.Normalize(direction);
        _particles[_count++] = new Particle
        {
            Position = Transform.TransformPoint(local),
            Velocity = Transform.TransformDirection(direction) * StartSpeed,
            Lifetime = StartLifetime,
        };
    }

    /// <summary>Lays the quads out facing <paramref name="camera"/>, in the object's space for its renderer.</summary>
    public override void Face(Camera camera)
    {
        var mesh = Mesh;
        // The quads grow in steps and shrink only when the system has stopped: a steady emitter's
        // count goes up and down by one from frame to frame, and a mesh of a new size each time
        // would be new garbage each time. Quads past the live ones collapse onto one point.
        if (_count == 0 && !IsPlaying) _quads = 0;
        _quads = Math.Max(_quads, (_count + QuadStep - 1) / QuadStep * QuadStep);
        var vertexCount = _quads * 4;
        if (_vertices.Length != vertexCount)
        {
            _vertices = new Vector3[vertexCount];
            _uv = new Vector2[vertexCount];
            _triangles = new int[_quads * 6];
        }
        var toLocal = Transform.WorldToLocalMatrix;
        var eye = camera.Transform.Position;
        var cameraUp = camera.Transform.Up;
        var cameraRight = camera.Transform.Right;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var half = StartSize * (1f + (EndSizeFactor - 1f) * life) * 0.5f;
            Vector3 along, side;
            if (RenderMode == ParticleRenderMode.Stretched && p.Velocity.LengthSquared() > 1e-8f)
            {
                var length = p.Velocity.Length() * LengthScale * 0.5f;
                along = Vector3.Normalize(p.Velocity) * MathF.Max(length, half);
                var across = Vector3.Cross(along, p.Position - eye);
                side = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) * half : cameraRight * half;
                // Front faces are clockwise as seen: keep the quad's front towards the eye.
                if (Vector3.Dot(Vector3.Cross(along, side), eye - p.Position) < 0f) side = -side;
            }
            else
            {
                along = cameraUp * half;
                side = cameraRight * half;
            }
            var v = i * 4;
            _vertices[v] = Vector3.Transform(p.Position - side - along, toLocal);
            _vertices[v + 1] = Vector3.Transform(p.Position - side + along, toLocal);
            _vertices[v + 2] = Vector3.Transform(p.Position + side + along, toLocal);
            _vertices[v + 3] = Vector3.Transform(p.Position + side - along, toLocal);
            _uv[v] = new Vector2(0, 0);
            _uv[v + 1] = new Vector2(0, 1);
            _uv[v + 2] = new Vector2(1, 1);
            _uv[v + 3] = new Vector2(1, 0);
            Quad(i);
        }
        var rest = _count > 0 ? _vertices[0] : Vector3.Zero;
        for (var i = _count; i < _quads; i++)
        {
            _vertices.AsSpan(i * 4, 4).Fill(rest);
            _uv.AsSpan(i * 4, 4).Clear();
            Quad(i);
        }
        mesh.Rewrite(_vertices, _uv, _triangles);
    }

    private void Quad(int i)
    {
        var v = i * 4;
        var t = i * 6;
        _triangles[t] = v;
        _triangles[t + 1] = v + 1;
        _triangles[t + 2] = v + 2;
        _triangles[t + 3] = v;
        _triangles[t + 4] = v + 2;
        _triangles[t + 5] = v + 3;
    }
}
