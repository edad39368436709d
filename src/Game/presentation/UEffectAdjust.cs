using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Keeps an effect's shader told where the effect stands and how big its whole rig is: before
/// every drawing of the object, "_Position" is its world position and "_Scale" its root's world
/// scale, so a scaled explosion still fades at its own edge.
/// </summary>
public class UEffectAdjust : Component, IWillRenderObject
{
    public bool isShareMat = true;

    public Material?[] mats = [];

    public Transform? mTransRoot;

    public Transform? trans;

    private MeshRenderer? _renderer;

    protected override void Start()
    {
        trans = Transform;
        mTransRoot = Transform.Root;
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is null) return;
        mats = isShareMat ? _renderer.SharedMaterials : _renderer.Materials;
        RenderWorld.Current.AddWillRender(_renderer, this);
    }

    protected override void OnEnable()
    {
        if (_renderer is not null) RenderWorld.Current.AddWillRender(_renderer, this);
    }

    protected override void OnDisable() => RenderWorld.Current.RemoveWillRender(this);

    public void OnWillRenderObject()
    {
        if (trans is null || mTransRoot is null) return;
        var position = new Vector4(trans.Position, 0f);
        var scale = new Vector4(mTransRoot.LossyScale, 0f);
        foreach (var material in mats)
        {
            if (material is null) continue;
            material.SetVector("_Position", position);
            material.SetVector("_Scale", scale);
        }
    }
}
