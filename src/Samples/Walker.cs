/*
 * Poses a figure every frame straight from the time since startup and its entry in the layout,
 * instead of adding up steps.
 */
using Engine;
using Engine.Core;
using Engine.Maths;

namespace Samples;

/// <summary>Moves a figure along its street and swings its arms and legs.</summary>
public sealed class Walker : Component
{
    public int Figure;

    public CityLayout? Layout;

    public Transform[] Limbs = [];

    protected override void Update()
    {
        if (Layout is null) return;
        var figure = Layout.Figures[Figure];
        var t = Time.TimeSinceStartup;
        Transform.Position = figure.PositionAt(t);
        Transform.Rotation = Rotation.Euler(0, figure.YawAt(t), 0);
        var swing = figure.SwingAt(t);
        // Even and odd limbs swing opposite ways, so the order of Limbs decides which move
        // together.
        for (var i = 0; i < Limbs.Length; i++) Limbs[i].LocalRotation = Rotation.Euler(i % 2 == 0 ? swing : -swing, 0, 0);
    }
}
