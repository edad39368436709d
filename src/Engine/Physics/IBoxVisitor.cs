namespace Engine.Physics;

/// <summary>Looks at a collider whose bounds overlap a queried box.</summary>
internal interface IBoxVisitor
{
    void Visit(Collider collider);
}
