using Engine.Core;

namespace Person;

/// <summary>A character that always wears the one model set on it.</summary>
public class PersonFixedModel : Person
{
    public SceneObject? _fixedPrefab;

    public override SceneObject? GetPrefab() => _fixedPrefab;
}
