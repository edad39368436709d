namespace Engine.UI.Tweening;

public enum TweenStyle
{
    /// <summary>Plays once and stops.</summary>
    Once,
    /// <summary>Starts over each time it reaches the end; never stops on its own.</summary>
    Loop,
    /// <summary>Plays forward and back again, endlessly.</summary>
    PingPong,
}
