namespace Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The flag or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
