using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

/// <summary>On a train car: a person the car runs into is knocked down, and the train is told.</summary>
public class TrainCollisionHandler : Component, ICollisionHandler
{
    public const string PersonTag = "Person";

    public Person.TrainMovement? _train;

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(PersonTag)) return;
        _train?.OnCollisionHappened();
        collision.SceneObject.GetComponentInChildren<Animator>()?.SetTrigger("KillBody");
        if (collision.Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.Sleep();
        }
    }
}
