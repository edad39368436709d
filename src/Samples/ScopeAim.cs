using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

namespace Samples;

/// <summary>Keeps the scope camera on the first figure, zoomed so the figure fills the lens.</summary>
public sealed class ScopeAim : Component
{
    public CityLayout? Layout;

    protected override void LateUpdate()
    {
        if (Layout is null) return;
        var target = CheckViews.ScopeTarget(Layout.Figures[0], Time.TimeSinceStartup);
        Transform.LookAt(target);
        GetComponent<Camera>()!.FieldOfView = CheckViews.ScopeFieldOfView(Vector3.Distance(Transform.Position, target));
    }
}
