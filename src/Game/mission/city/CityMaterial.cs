using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Swaps one material for another across the whole city once it is loaded (the night versions of
/// the windows, say), then removes itself.
/// </summary>
public class CityMaterial : Component
{
    [Serialized] private Material? _original;
    [Serialized] private Material? _newMaterial;
    private City? _city;

    public Material? Original
    {
        get => _original;
        set => _original = value;
    }

    public Material? NewMaterial
    {
        get => _newMaterial;
        set => _newMaterial = value;
    }

    // The city may come with a scene loaded after this one: look for it every frame until it is there.
    protected override void Update()
    {
        if (_newMaterial is null) return;
        if (!_city.IsAlive())
        {
            _city = FindObjectOfType<City>();
            return;
        }
        foreach (var renderer in _city!.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Enabled && renderer.SharedMaterial == _original) renderer.SharedMaterial = _newMaterial;
        Destroy(this);
    }
}
