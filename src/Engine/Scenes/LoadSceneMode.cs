namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; objects marked to survive loads are kept.</summary>
    Single,
    Additive,
}
