using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The level's weather and character-light templates: the rain that falls around the player in
/// rainy levels, and the four lights that pick the characters out against each light of the day.
/// </summary>
public static class MissionTemplates
{
    private static readonly (LightMapType Light, Color Color, float Intensity)[] _lights =
    [
        (LightMapType.Sunny, new Color(1f, 0.95f, 0.86f), 0.45f),
        (LightMapType.Rainy, new Color(0.75f, 0.82f, 0.95f), 0.5f),
        (LightMapType.Dusk, new Color(1f, 0.7f, 0.5f), 0.55f),
        (LightMapType.Night, new Color(0.6f, 0.7f, 1f), 0.65f),
    ];

    public static void Register()
    {
        Templates.Register(LevelController.RainTemplate, BuildRain);
        SkeletonTemplate.Register();
        RangeTemplates.Register();
        foreach (var (light, color, intensity) in _lights)
            Templates.Register(LevelController.CharacterLightPrefix + LevelController.CharacterLightName(light), root =>
            {
                var lamp = root.AddComponent<Light>();
                (lamp.Type, lamp.Color, lamp.Intensity) = (LightType.Directional, color, intensity);
            });
    }

    private static void BuildRain(SceneObject root)
    {
        root.AddComponent<RainFall>();
        EffectDressing.Rain(root.Transform, RainFall.Size, RainFall.Rate);
    }
}
