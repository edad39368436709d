using Engine.Core;

/// <summary>One lamp of the skeet countdown: exactly one of its green, red and off looks is shown.</summary>
public class LightControl : Component
{
    [Serialized] internal SceneObject? _green;
    [Serialized] internal SceneObject? _red;
    [Serialized] internal SceneObject? _off;

    public void SetRed() => Show(_red);

    public void SetGreen() => Show(_green);

    public void SetOff() => Show(_off);

    protected override void Start() => SetOff();

    private void Show(SceneObject? look)
    {
        _green?.SetActive(ReferenceEquals(look, _green));
        _red?.SetActive(ReferenceEquals(look, _red));
        _off?.SetActive(ReferenceEquals(look, _off));
    }
}
