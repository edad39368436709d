/// <summary>What an editor drawer makes of a marked field.</summary>
public enum PradixInspectorType
{
    NONE = 0,
    LABEL = 1,
    TAG = 2,
    BUTTON = 3,
    HIDE = 4,
    BOX_START = 5,
    BOX_END = 6,
    BAR = 7,
}
