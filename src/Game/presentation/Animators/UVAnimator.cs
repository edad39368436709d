using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// Scrolls the texture of an object (and with <c>_affectChilds</c> of everything below it):
/// running water, conveyor belts, ticker signs. Its own renderer is listed once for itself and
/// once among its children, so with children it scrolls twice as fast; designers tuned
/// <see cref="Speed"/> against that, so it stays.
/// </summary>
public class UVAnimator : Component
{
    public float Speed;
    [Serialized] private Vector2 _uvStart;
    [Serialized] private bool _userStartFromMaterial;
    public float randomStartX;
    public float randomStartY;
    public Vector2 Direction = Vector2.UnitX;
    [Serialized] private string _shaderParamName = string.Empty;
    [Serialized] private bool _affectChilds;

    private readonly List<MeshRenderer> _renderers = [];

    public bool AffectChilds { get => _affectChilds; set => _affectChilds = value; }

    public string ShaderParamName { get => _shaderParamName; set => _shaderParamName = value; }

    public Vector2 UvStart { get => _uvStart; set => _uvStart = value; }

    public bool UseStartFromMaterial { get => _userStartFromMaterial; set => _userStartFromMaterial = value; }

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } own) _renderers.Add(own);
        if (_affectChilds) _renderers.AddRange(GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        // Our materials keep one texture transform, which every texture of the material follows;
        // a property name only picks which renderers scroll.
        if (_shaderParamName.Length > 0) _renderers.RemoveAll(r => r.SharedMaterial?.HasProperty(_shaderParamName) != true);
        if (_renderers.Count == 0) return;
        var start = _userStartFromMaterial ? _renderers[0].SharedMaterial?.MainTextureOffset ?? Vector2.Zero : _uvStart;
        start += new Vector2(Rand.Range(0f, randomStartX), Rand.Range(0f, randomStartY));
        foreach (var renderer in _renderers)
            if (renderer.Material is { } material) material.MainTextureOffset = start;
    }

    protected override void Update()
    {
        var step = Direction * (Speed * Time.DeltaTime);
        foreach (var renderer in _renderers)
            if (renderer.IsAlive() && renderer.Material is { } material) material.MainTextureOffset += step;
    }
}
