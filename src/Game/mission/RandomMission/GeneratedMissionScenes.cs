using Engine.Scenes;

namespace RandomMission;

/// <summary>The generated missions' scenes and the templates they place.</summary>
public static class GeneratedMissionScenes
{
    public static void Register(SceneSet scenes)
    {
        PhotoHandTemplate.Register();
        SmugglersRunTemplates.Register();
        SmugglersRunScene.Register(scenes);
    }
}
