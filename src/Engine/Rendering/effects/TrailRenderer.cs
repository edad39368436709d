using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object: the positions of the last <see cref="Time"/> seconds,
/// drawn as a strip facing each camera, narrowing from <see cref="StartWidth"/> at the object to
/// <see cref="EndWidth"/> at the oldest point. It draws through a <see cref="MeshRenderer"/> on
/// its object (added when missing), so it sits on its own child of a model, never on the model.
/// </summary>
public sealed class TrailRenderer : FacingGeometry
{
    /// <summary>How many seconds of the path the ribbon keeps.</summary>
    public float Time = 1f;

    public float StartWidth = 0.2f;

    public float EndWidth;

    /// <summary>A new point is laid once the object has moved this far from the last one.</summary>
    public float MinVertexDistance = 0.1f;

    public bool Emitting = true;

    private readonly List<(Vector3 Position, float Born)> _points = [];
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    /// <summary>How many points the ribbon has, the object's own position included.</summary>
    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    /// <summary>Forgets the path; the ribbon starts again from where the object is.</summary>
    public void Clear() => _points.Clear();

    protected override void LateUpdate()
    {
        var now = Engine.Time.TimeSinceStartup;
        // The oldest points come first; drop those that have outlived the trail.
        var stale = 0;
        while (stale < _points.Count && now - _points[stale].Born > Time) stale++;
        if (stale > 0) _points.RemoveRange(0, stale);
        if (!Emitting) return;
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance) _points.Add((here, now));
    }

    /// <summary>Lays the ribbon out facing <paramref name="camera"/>, in the object's space for its renderer.</summary>
    public override void Face(Camera camera)
    {
        var mesh = Mesh;
        // The head follows the object between laid points, so the ribbon never lags behind it.
        var count = _points.Count + (_points.Count > 0 ? 1 : 0);
        if (count < 2)
        {
            if (mesh.VertexCount > 0) mesh.Vertices = [];
            return;
        }
        if (_vertices.Length != count * 2)
        {
            _vertices = new Vector3[count * 2];
            _uv = new Vector2[count * 2];
            _triangles = new int[(count - 1) * 6];
        }
        var toLocal = Transform.WorldToLocalMatrix;
        var eye = camera.Transform.Position;
        var head = Transform.Position;
        var now = Engine.Time.TimeSinceStartup;
        for (var k = 0; k < count; k++)
        {
            // Newest first: point 0 is the object itself.
            var position = k == 0 ? head : _points[^k].Position;
            var age = k == 0 ? 0f : now - _points[^k].Born;
            var next = k + 1 < count ? _points[^(k + 1)].Position : position;
            var previous = k == 0 ? position : (k == 1 ? head : _points[^(k - 1)].Position);
            var along = next - previous;
            var across = Vector3.Cross(along, position - eye);
            var side = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : camera.Transform.Right;
            var fade = Time > 0f ? Math.Clamp(age / Time, 0f, 1f) : 1f;
            var half = (StartWidth + (EndWidth - StartWidth) * fade) * 0.5f;
            _vertices[2 * k] = Vector3.Transform(position + side * half, toLocal);
            _vertices[2 * k + 1] = Vector3.Transform(position - side * half, toLocal);
            var u = k / (float)(count - 1);
            _uv[2 * k] = new Vector2(u, 0);
            _uv[2 * k + 1] = new Vector2(u, 1);
        }
        for (var k = 0; k < count - 1; k++)
        {
            var t = k * 6;
            var v = k * 2;
            // The side vector comes from the eye, so this winding always puts the front towards it.
            _triangles[t] = v;
            _triangles[t + 1] = v + 1;
            _triangles[t + 2] = v + 3;
            _triangles[t + 3] = v;
            _triangles[t + 4] = v + 3;
            _triangles[t + 5] = v + 2;
        }
        mesh.Vertices = _vertices;
        mesh.Uv = _uv;
        mesh.Triangles = _triangles;
    }
}
