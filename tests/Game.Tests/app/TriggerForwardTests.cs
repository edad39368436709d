/*
 * Moves a kinematic body through a trigger and checks how TriggerForward passes the contacts on to
 * the objects listed in forwards. An object with a component implementing ITriggerForward is
 * called through that interface, and another object gets a message found by method name. Handler
 * and MessageTaker write down what reaches them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Game.Tests.App;

public class TriggerForwardTests
{
    public sealed class Handler : Component, TriggerForward.ITriggerForward
    {
        public List<string> Calls = [];

        public void OnForwardTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);

        public void OnForwardTriggerStay(Collider other) => Calls.Add("stay");

        public void OnForwardTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
    }

    public sealed class MessageTaker : Component
    {
        public List<string> Calls = [];

        /// <summary>
        /// The message is matched by method name, so renaming this method would stop the delivery.
        /// The argument arrives as object and is cast to Collider.
        /// </summary>
        [ByName]
        public void OnTriggerEnter(object other) => Calls.Add("enter " + ((Collider)other).Name);
    }

    [Fact]
    public void Contacts_reach_handlers_first_and_messages_go_to_the_other_objects()
    {
        using var host = new TestHost(0.02f);
        var sensor = new SceneObject("Sensor");
        sensor.AddComponent<BoxCollider>().IsTrigger = true;
        var handler = new SceneObject("Car").AddComponent<Handler>();
        var taker = new SceneObject("Light").AddComponent<MessageTaker>();
        var forward = sensor.AddComponent<TriggerForward>();
        forward.forwards = [handler.SceneObject, taker.SceneObject];

        var mover = new SceneObject("Walker");
        mover.AddComponent<SphereCollider>();
        var body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        mover.Transform.Position = new Vector3(-5, 0, 0);
        // A frame spent outside the sensor first, so that the move to the centre counts as
        // entering it.
        host.StepFrame();
        mover.Transform.Position = Vector3.Zero;
        host.StepFrames(2);
        mover.Transform.Position = new Vector3(5, 0, 0);
        host.StepFrames(2);

        // Only the first and last calls are compared, because the number of "stay" calls in
        // between depends on the frames stepped.
        Assert.Equal("enter Walker", handler.Calls[0]);
        Assert.Equal("exit Walker", handler.Calls[^1]);
        Assert.Equal(["enter Walker"], taker.Calls);
    }
}
