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
        // A person's collider sits on a child of its body: the person is the body's object.
        var other = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        if (!other.CompareTag(PersonTag)) return;
        _train?.OnCollisionHappened();
        other.GetComponentInChildren<Animator>()?.SetTrigger("KillBody");
        if (collision.Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.Sleep();
        }
    }
}
