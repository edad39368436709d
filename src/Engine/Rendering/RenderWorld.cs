using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// What one running engine has to draw: its enabled cameras, lights and renderers, the render
/// settings, the static geometry merged into batches, and the overlay drawers that paint over
/// the cameras' pictures. The backend reads it each frame; headless it is plain data.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> _dynamic = [];
    private readonly List<MeshRenderer> _static = [];
    private readonly List<(int Order, int Sequence, IOverlayDrawer Drawer)> _overlays = [];
    private readonly List<IOverlayDrawer> _overlayDrawers = [];
    private readonly List<Camera> _cameras = [];
    // The cameras' view volumes of one frame, for the many questions of a crowd's animators.
    private readonly Frustum[] _views = new Frustum[16];
    private int _viewsFrame = -1;
    private int _viewCount;
    private readonly List<MeshRenderer> _watched = [];
    private readonly List<MeshRenderer> _unbatchedStatic = [];
    private readonly List<(MeshRenderer Renderer, IWillRenderObject Handler)> _willRender = [];
    private readonly List<FacingGeometry> _facing = [];
    private readonly List<Camera> _ordered = [];
    private readonly List<DebugLine> _debugLines = [];
    private bool _orderDirty;
    private IReadOnlyList<StaticBatch> _batches = [];
    private int _batchedVersion = -1;
    private int _overlaySequence;

    /// <summary>The enabled cameras in the order they were enabled.</summary>
    internal IReadOnlyList<Camera> Cameras => _cameras;

    internal List<Light> Lights { get; } = [];

    public RenderSettings Settings { get; } = new();

    /// <summary>The quality levels and the one in force.</summary>
    public QualityState Quality { get; } = new();

    /// <summary>Each shader's highest level of detail where one was capped.</summary>
    internal Dictionary<Shader, int> ShaderLods { get; } = [];

    /// <summary>Colours set for every shader by name.</summary>
    internal Dictionary<string, Maths.Color> GlobalColors { get; } = new(StringComparer.Ordinal);

    /// <summary>Numbers set for every shader by name.</summary>
    internal Dictionary<string, float> GlobalFloats { get; } = new(StringComparer.Ordinal);

    /// <summary>The concrete collection, so the backend's foreach each frame needs no boxed enumerator.</summary>
    public Dictionary<string, float>.Enumerator GlobalFloatEntries() => GlobalFloats.GetEnumerator();

    /// <summary>The baked light pictures renderers point into by their lightmap index.</summary>
    public LightmapData[] Lightmaps { get; set; } = [];

    /// <summary>Whether image passes and render textures work (see <see cref="SystemInfo"/>).</summary>
    public bool SupportsImageEffects { get; set; } = true;

    /// <summary>While set, the cameras draw with front and back faces swapped (a mirror's reflection is drawn mirrored).</summary>
    public bool InvertCulling { get; set; }

    /// <summary>The global colour of that name; clear when none was set.</summary>
    public Maths.Color GetGlobalColor(string name) => GlobalColors.GetValueOrDefault(name, Maths.Color.Clear);

    /// <summary>The developer lines still to draw (see <see cref="DebugDraw"/>).</summary>
    public IReadOnlyList<DebugLine> DebugLines => _debugLines;

    internal void AddDebugLine(DebugLine line)
    {
        DropExpiredDebugLines(Time.RealtimeSinceStartupAsDouble);
        _debugLines.Add(line);
    }

    /// <summary>Forgets the lines whose time ended before <paramref name="now"/>.</summary>
    public void DropExpiredDebugLines(double now)
    {
        // By hand rather than with a predicate, so a steady frame allocates nothing.
        var kept = 0;
        for (var i = 0; i < _debugLines.Count; i++)
            if (_debugLines[i].Until >= now) _debugLines[kept++] = _debugLines[i];
        _debugLines.RemoveRange(kept, _debugLines.Count - kept);
    }

    /// <summary>The backend's GPU, set while a window is open; null headless.</summary>
    public IGraphicsDevice? Device { get; set; }

    /// <summary>Grows whenever a static renderer appears, goes or changes its mesh or materials.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Renderers that move, drawn one by one.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    public IReadOnlyList<Light> ActiveLights => Lights;

    /// <summary>The static renderers merged by material and layer; rebuilt after they change.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches
    {
        get
        {
            if (_batchedVersion != StaticVersion)
            {
                _batches = StaticBatcher.Combine(_static);
                _batchedVersion = StaticVersion;
                _unbatchedStatic.Clear();
                foreach (var renderer in _static)
                    if (StaticBatcher.DrawsAlone(renderer)) _unbatchedStatic.Add(renderer);
            }
            return _batches;
        }
    }

    /// <summary>The overlay drawers in the order they paint (lowest order first, then in the order added).</summary>
    public IReadOnlyList<IOverlayDrawer> Overlays => _overlayDrawers;

    /// <summary>The draw list of a running engine.</summary>
    public static RenderWorld For(EngineHost host) => host.Render;

    public static RenderWorld Current => For(EngineHost.Require());

    internal static RenderWorld Of(SceneObject obj) => For(obj.Host);

    /// <summary>The enabled cameras by depth; cameras of equal depth keep the order they were enabled in.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        if (!_orderDirty) return _ordered;
        _orderDirty = false;
        _ordered.Clear();
        _ordered.AddRange(_cameras);
        // An insertion sort is stable (equal depths keep the enable order), and a few cameras are all there are.
        for (var i = 1; i < _ordered.Count; i++)
        {
            var camera = _ordered[i];
            var j = i - 1;
            for (; j >= 0 && _ordered[j].Depth.CompareTo(camera.Depth) > 0; j--) _ordered[j + 1] = _ordered[j];
            _ordered[j + 1] = camera;
        }
        return _ordered;
    }

    /// <summary>
    /// Fills <paramref name="visible"/> with the renderers <paramref name="camera"/> draws one by
    /// one (the moving ones and the static ones that cannot be merged): on its layers and inside its view.
    /// </summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> visible)
    {
        visible.Clear();
        var frustum = Frustum.FromMatrix(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var smallest = camera.SmallestSizeOverDistance();
        var eye = camera.Transform.Position;
        foreach (var renderer in _dynamic)
            if (Sees(camera, frustum, renderer) && (smallest <= 0f || !TooSmall(renderer.Bounds, eye, smallest))) visible.Add(renderer);
        _ = StaticBatches;
        foreach (var renderer in _unbatchedStatic)
            if (Sees(camera, frustum, renderer)) visible.Add(renderer);
    }

    // Across its bounding ball, seen from its nearest point to the eye.
    private static bool TooSmall(Bounds bounds, Vector3 eye, float smallestSizeOverDistance)
    {
        var radius = bounds.Extents.Length();
        var distance = Vector3.Distance(eye, bounds.Center) - radius;
        return distance > 0f && 2f * radius < smallestSizeOverDistance * distance;
    }

    private static bool Sees(Camera camera, in Frustum frustum, MeshRenderer renderer) =>
        renderer.Mesh is not null && camera.SeesLayer(renderer.SceneObject.Layer) && (camera.DrawsFacingGeometry || !renderer.FacesCamera)
        && frustum.Intersects(renderer.Bounds);

    /// <summary>Asks <paramref name="handler"/> before every drawing of <paramref name="renderer"/> by a camera that sees it.</summary>
    internal void AddFacing(FacingGeometry geometry) => _facing.Add(geometry);

    internal void RemoveFacing(FacingGeometry geometry) => _facing.Remove(geometry);

    public void AddWillRender(MeshRenderer renderer, IWillRenderObject handler) => _willRender.Add((renderer, handler));

    public void RemoveWillRender(IWillRenderObject handler) => _willRender.RemoveAll(w => ReferenceEquals(w.Handler, handler));

    /// <summary>
    /// Runs the will-render handlers of the renderers <paramref name="camera"/> is about to draw.
    /// By index, not over a copy: a handler may draw another camera, which runs this again.
    /// </summary>
    public void RunWillRender(Camera camera)
    {
        // Particles and trails lay themselves out first: until they face this camera their
        // bounds are stale, so they cannot wait to be seen.
        if (camera.DrawsFacingGeometry)
            for (var i = 0; i < _facing.Count; i++) _facing[i].Face(camera);
        if (_willRender.Count == 0) return;
        var frustum = Frustum.FromMatrix(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        for (var i = 0; i < _willRender.Count; i++)
        {
            var (renderer, handler) = _willRender[i];
            if (renderer.IsActiveAndEnabled && Sees(camera, frustum, renderer)) handler.OnWillRenderObject();
        }
    }

    /// <summary>Adds a painter that runs after the cameras each frame; lower orders paint first (under higher ones).</summary>
    public void AddOverlay(IOverlayDrawer drawer, int order = 0)
    {
        _overlays.Add((order, _overlaySequence++, drawer));
        _overlays.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        OverlaysChanged();
    }

    public void RemoveOverlay(IOverlayDrawer drawer)
    {
        _overlays.RemoveAll(o => ReferenceEquals(o.Drawer, drawer));
        OverlaysChanged();
    }

    internal void AddCamera(Camera camera)
    {
        _cameras.Add(camera);
        _orderDirty = true;
    }

    internal void RemoveCamera(Camera camera)
    {
        if (_cameras.Remove(camera)) _orderDirty = true;
    }

    /// <summary>An enabled camera's depth changed: the draw order is worked out again when next asked for.</summary>
    internal void CameraDepthChanged() => _orderDirty = true;

    internal void Add(MeshRenderer renderer)
    {
        var list = renderer.IsStatic ? _static : _dynamic;
        renderer.Slot = list.Count;
        list.Add(renderer);
        if (renderer.IsStatic) StaticChanged();
    }

    internal void Remove(MeshRenderer renderer)
    {
        var list = renderer.IsStatic ? _static : _dynamic;
        var slot = renderer.Slot;
        if (slot < 0 || slot >= list.Count || list[slot] != renderer) return;
        // Swap with the last one: order among renderers does not matter, removal must be cheap.
        var last = list[^1];
        list[slot] = last;
        last.Slot = slot;
        list.RemoveAt(list.Count - 1);
        renderer.Slot = -1;
        if (renderer.IsStatic) StaticChanged();
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Watch(MeshRenderer renderer)
    {
        if (!_watched.Contains(renderer)) _watched.Add(renderer);
    }

    internal void Unwatch(MeshRenderer renderer) => _watched.Remove(renderer);

    /// <summary>
    /// Tells the renderers that listen for it whether any enabled camera sees them now (on its
    /// layers and inside its view). Runs once a frame, headless too, so game code gets the same
    /// answers in tests as in the window.
    /// </summary>
    internal void UpdateVisibility()
    {
        if (_watched.Count == 0) return;
        // Taken afresh: the cameras may have moved since the frame's first question.
        RefreshViews();
        var frustums = _views.AsSpan(0, _viewCount);
        // Backwards: a listener may stop listening while it hears the change.
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            if (i >= _watched.Count) continue;
            var renderer = _watched[i];
            var seen = false;
            for (var c = 0; c < frustums.Length && !seen; c++)
                seen = renderer.Mesh is not null && _cameras[c].SeesLayer(renderer.SceneObject.Layer) && frustums[c].Intersects(renderer.Bounds);
            renderer.SetVisible(seen);
        }
    }

    /// <summary>Whether the sphere lies at least partly inside some enabled camera's view this frame; with no camera at all, every place counts as seen.</summary>
    internal bool InSomeView(Vector3 centre, float radius)
    {
        if (_cameras.Count == 0) return true;
        if (_viewsFrame != Time.FrameCount || _viewCount != Math.Min(_cameras.Count, _views.Length)) RefreshViews();
        var box = new Bounds(centre, new Vector3(2f * radius));
        for (var c = 0; c < _viewCount; c++)
            if (_views[c].Intersects(box)) return true;
        return false;
    }

    private void RefreshViews()
    {
        _viewsFrame = Time.FrameCount;
        _viewCount = Math.Min(_cameras.Count, _views.Length);
        for (var c = 0; c < _viewCount; c++) _views[c] = Frustum.FromMatrix(_cameras[c].WorldToCameraMatrix * _cameras[c].ProjectionMatrix);
    }

    private void OverlaysChanged()
    {
        _overlayDrawers.Clear();
        foreach (var overlay in _overlays) _overlayDrawers.Add(overlay.Drawer);
    }
}
