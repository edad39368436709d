/*
 * Sets the current render settings and adds a sun light, leaving the caller to choose only where
 * the haze begins and ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Samples;

/// <summary>The check scenes' clear afternoon: sky, ambient light, a linear haze and the sun.</summary>
public static class Daylight
{
    public static void Apply(float fogStart, float fogEnd)
    {
        var settings = RenderSettings.Current;
        settings.SkyColor = Palette.Sky;
        settings.AmbientLight = Palette.Ambient;
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        // The haze takes the sky's colour, so distant shapes fade into the background instead of
        // standing out against it.
        settings.FogColor = Palette.Sky;
        settings.FogStartDistance = fogStart;
        settings.FogEndDistance = fogEnd;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = Palette.Sun;
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
    }
}
