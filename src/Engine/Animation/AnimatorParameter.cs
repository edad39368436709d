namespace Engine.Animation;

/// <summary>A named value of a controller and its starting value (0 or false unless given).</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    /// <summary>The starting value: a number, or 1 for a true flag.</summary>
    public float Default { get; set; }
}
