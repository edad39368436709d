namespace Framework;

/// <summary>The kind byte written in front of every value in a save file.</summary>
public enum SaveValueType : byte
{
    Invalid = 0,
    Object = 1,
    Array = 2,
    String = 3,
    Number = 4,
    Bool = 5,
}
