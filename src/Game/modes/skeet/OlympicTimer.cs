using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// The countdown between two skeet rounds, run each time its object is switched on: the HUD's
/// lamps go off, red, red, green a second apart with a beep each, then the level hears "StartDelay".
/// </summary>
public class OlympicTimer : Component
{
    public const string StartDelayEvent = "StartDelay";

    [Serialized] internal AudioClip? sound1;
    [Serialized] internal AudioClip? sound2;
    [Serialized] internal AudioClip? sound3;

    protected override void OnEnable() => StartRoutine(ToggleActive());

    public IEnumerator ToggleActive()
    {
        var lights = LevelController.Instance?.HUD?.OlympicLights;
        var audio = GetComponent<AudioSource>();
        lights?.SceneObject.SetActive(true);
        lights?.SetOff();
        yield return Wait.Seconds(1f);
        lights?.SetFirstRed();
        audio?.PlayOneShot(sound1);
        yield return Wait.Seconds(1f);
        lights?.SetSecondRed();
        audio?.PlayOneShot(sound2);
        yield return Wait.Seconds(1f);
        lights?.SetAllGreen();
        audio?.PlayOneShot(sound3);
        yield return Wait.Seconds(1f);
        lights?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
        EventManager.ThrowEvent(EventManager.EventType.Custom, SceneObject, [StartDelayEvent]);
    }
}
