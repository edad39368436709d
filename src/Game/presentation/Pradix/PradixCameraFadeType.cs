/// <summary>Which way a screen fade runs: covering, uncovering, or covering then uncovering.</summary>
public enum PradixCameraFadeType
{
    In = 1,
    Out = 2,
    InOut = 3,
}
