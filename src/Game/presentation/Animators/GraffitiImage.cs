using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A picture painted onto a wall over <c>_time</c> seconds: "_Width" grows from 0 to 1 while
/// painting. The clock is never rewound, so a second start carries on where the first stopped.
/// </summary>
public class GraffitiImage : Component
{
    public const string WidthProperty = "_Width";

    [Serialized] private Material? _material;
    [Serialized] private float _time;

    private float _timer;
    private bool _painting;

    public Material? Material { get => _material; set => _material = value; }

    public float Duration { get => _time; set => _time = value; }

    public bool IsPainting => _painting;

    protected override void Start() => _material?.SetFloat(WidthProperty, 0f);

    [ByName]
    public void StartPainting(bool state) => _painting = state;

    protected override void Update()
    {
        if (!_painting) return;
        _timer += Time.DeltaTime;
        _material?.SetFloat(WidthProperty, _timer / _time);
        if (_timer > _time) _painting = false;
    }
}
