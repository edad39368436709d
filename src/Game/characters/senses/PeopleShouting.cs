using Engine;
using Engine.Audio;
using Engine.Core;
using Framework;

/// <summary>The crowd's shout, played when bystanders start running; the last one created is the level's.</summary>
public class PeopleShouting : Component
{
    private static readonly RunSlot<PeopleShouting> _instance = new();

    public static PeopleShouting? instance => _instance.Value.IsAlive() ? _instance.Value : null;

    protected override void Awake() => _instance.Value = this;

    public void Shout() => GetComponent<AudioSource>()?.Play();
}
