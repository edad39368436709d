namespace Engine.Animation;

/// <summary>
/// A switch to the state <see cref="To"/> when every condition holds and, with an exit
/// time, once the current state's normalized time reaches <see cref="ExitTime"/>.
/// </summary>
public sealed class AnimatorTransition
{
    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = [];

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;
}
