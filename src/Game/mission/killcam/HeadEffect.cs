using System.Numerics;
using Engine.Core;

/// <summary>An x-ray burst whose centre bone is put where the hit shows.</summary>
public class HeadEffect : Component
{
    public Transform? bone;

    public void SetPos(Vector3 position)
    {
        if (bone is not null) bone.Position = position;
    }
}
