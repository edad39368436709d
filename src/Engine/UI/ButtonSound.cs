using Engine.Audio;
using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>Plays <see cref="Clip"/> when the button or toggle on its object is clicked, through an audio source on the object.</summary>
public class ButtonSound : Component, IClickHandler
{
    public AudioClip? Clip { get; set; }

    public void OnClick()
    {
        if (Clip is null) return;
        var source = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        source.PlayOneShot(Clip);
    }
}
