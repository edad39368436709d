using Engine.Audio;
using Engine.Core;

/// <summary>Animation events that show one of a list of objects or play a sound.</summary>
public class AnimatorEvent : Component
{
    public List<SceneObject> objList = [];

    [ByName]
    public void ShowGameObject(int index)
    {
        if (index >= 0 && index < objList.Count) objList[index].SetActive(true);
    }

    [ByName]
    public void PlayAudioClip(AudioClip? clip)
    {
        if (clip is not null) AudioManager.Instance?.PlayAudio(clip.Name, false, 1f);
    }
}
