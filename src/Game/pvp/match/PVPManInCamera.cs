/*
 * While enabled, the component listens to the mesh renderer on its own object and copies each
 * visibility change into isShow for other code to read.
 */
using Engine.Core;
using Engine.Rendering;

/// <summary>Follows whether a camera sees the bot's body mesh.</summary>
public class PVPManInCamera : Component
{
    public PVPKiller? mPVPKiller;
    public bool isShow;

    private MeshRenderer? _renderer;

    protected override void OnEnable()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is not null) _renderer.VisibilityChanged += OnVisibilityChanged;
    }

    protected override void OnDisable()
    {
        // Once unsubscribed, isShow keeps the last value it was given.
        if (_renderer is not null) _renderer.VisibilityChanged -= OnVisibilityChanged;
    }

    private void OnVisibilityChanged(bool visible) => isShow = visible;
}
