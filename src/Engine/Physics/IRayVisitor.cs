namespace Engine.Physics;

/// <summary>Takes the colliders a ray meets; shortens <c>maxDistance</c> to stop the search beyond a hit.</summary>
internal interface IRayVisitor
{
    void Hit(Collider collider, float distance, ref float maxDistance);
}
