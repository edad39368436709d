using Engine;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples.Cities;

/// <summary>
/// Every city in every light seen from each of its perches (not part of the game):
/// "CityCheck_City1_dusk_Perch_Crane" is the harbour at dusk from the crane, looking its default way.
/// </summary>
public static class CityPerchCheckScene
{
    public const string NamePrefix = "CityCheck_";

    public static void Register(SceneSet scenes)
    {
        foreach (var city in new[] { "City1", "City2" })
        {
            CityLayoutData? layout;
            try
            {
                layout = CityLayoutReader.Load(city);
            }
            catch (InvalidDataException e)
            {
                Log.Error(e.Message);
                continue;
            }
            if (layout is null) continue;
            foreach (var (light, _) in CityLayoutReader.Lights)
                foreach (var perch in layout.Perches)
                    scenes.Register($"{NamePrefix}{city}_{light}_{perch.Name}", _ =>
                    {
                        CityGenerator.Build(layout, light);
                        Camera.Main!.Transform.SetPositionAndRotation(perch.Eye, Rotation.Euler(perch.Pitch, perch.Yaw, 0f));
                    });
        }
    }
}
