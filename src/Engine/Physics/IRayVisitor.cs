namespace Engine.Physics;

/// <summary>Looks at a collider a ray may hit; shortens <c>maxDistance</c> to stop the search beyond a hit.</summary>
internal interface IRayVisitor
{
    void Visit(Collider collider, ref float maxDistance);
}
