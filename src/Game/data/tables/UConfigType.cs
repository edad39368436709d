/// <summary>The kinds of files the tools library keeps in folders of their own.</summary>
public enum UConfigType
{
    NONE = 0,
    XML = 1,
    PREFAB = 2,
    TEXT = 3,
    IMAGE = 4,
}
