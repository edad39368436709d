/*
 * Checks calls to component methods by name, both as messages sent to an object, its descendants
 * or its ancestors, and as direct calls naming class and method. Only methods marked ByName take
 * part. Listener and Scoreboard collect the arguments they are given, so the tests see who was
 * called and with what type, while Log.Capture shows the errors for names that match nothing.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class MessageTests
{
    public sealed class Listener : Component
    {
        public List<object?> Received = [];

        [ByName]
        public void DoFeedback() => Received.Add("feedback");

        /// <summary>
        /// Being private does not matter; the attribute alone opens the method to calls by name.
        /// </summary>
        [ByName]
        private void SetAmount(int amount) => Received.Add(amount);

        // Not opted in: calls by name must not reach it.
        public void Hidden() => Received.Add("hidden");
    }

    public sealed class Other : Component
    {
        public int Calls;

        /// <summary>
        /// Shares its name with a Listener method but lacks the attribute, so Calls must stay 0.
        /// </summary>
        public void DoFeedback() => Calls++;
    }

    [Fact]
    public void A_message_reaches_every_component_with_the_method_and_no_other()
    {
        using var host = new TestHost();
        var obj = new SceneObject("obj");
        var first = obj.AddComponent<Listener>();
        var second = obj.AddComponent<Listener>();
        var other = obj.AddComponent<Other>();
        var child = new SceneObject("child");
        child.Transform.SetParent(obj.Transform);
        var inChild = child.AddComponent<Listener>();

        obj.SendMessage("DoFeedback");
        Assert.Equal(["feedback"], first.Received);
        Assert.Equal(["feedback"], second.Received);
        Assert.Equal(0, other.Calls);
        // SendMessage stays on its own object and does not go down to children.
        Assert.Empty(inChild.Received);

        // The broadcast includes the object itself, which is why first ends up with "feedback"
        // twice.
        obj.BroadcastMessage("DoFeedback");
        Assert.Equal(["feedback"], inChild.Received);
        // Going upwards starts at the child, so both the child's listener and those on the parent
        // receive 3.
        child.SendMessageUpwards("SetAmount", 3);
        Assert.Equal(["feedback", "feedback", 3], first.Received);
        Assert.Equal(["feedback", 3], inChild.Received);
    }

    [Fact]
    public void A_method_is_called_by_class_and_name_with_an_int_argument()
    {
        using var host = new TestHost();
        var obj = new SceneObject("obj");
        var listener = obj.AddComponent<Listener>();
        Assert.True(obj.CallByName("Listener", "SetAmount", 7));
        // The text "8" is converted to the int the parameter needs, and arrives as the number 8.
        Assert.True(obj.CallByName("Listener", "SetAmount", "8"));
        Assert.Equal([7, 8], listener.Received);
    }

    public sealed class Scoreboard : Component
    {
        public List<object?> Shown = [];

        [ByName]
        public void Show(int points) => Shown.Add(points);

        [ByName]
        public void Show(string text) => Shown.Add(text);
    }

    [Fact]
    public void Overloads_by_name_take_the_argument_each_one_fits()
    {
        using var host = new TestHost();
        var board = new SceneObject("board").AddComponent<Scoreboard>();

        board.SendMessage("Show", "Headshot!"); // not a number: the text overload gets the text itself
        // Text that parses as a number goes to the int overload, so 12 is recorded as a number,
        // not as "12".
        board.SendMessage("Show", "12");
        board.SendMessage("Show", 5);

        Assert.Equal(["Headshot!", 12, 5], board.Shown);
    }

    /// <summary>
    /// The three cases are a method that does not exist, one that exists without the attribute, and
    /// a component class the object does not have.
    /// </summary>
    [Theory]
    [InlineData("Listener", "Missing")]
    [InlineData("Listener", "Hidden")]
    [InlineData("Nobody", "DoFeedback")]
    public void An_unknown_name_is_logged_not_thrown(string type, string method)
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        var obj = new SceneObject("obj");
        var listener = obj.AddComponent<Listener>();
        Assert.False(obj.CallByName(type, method));
        Assert.Empty(listener.Received);
        // The error must name the part that failed: the class for "Nobody", the method in the
        // other two cases.
        Assert.True(capture.Contains(LogLevel.Error, method == "DoFeedback" ? type : method));
    }

    [Fact]
    public void An_unreceived_message_is_an_error_only_when_a_receiver_is_required()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        var obj = new SceneObject("obj");
        // With this option nothing at all may be logged; the same call without it reports an
        // error.
        obj.SendMessage("Nothing", null, SendMessageOptions.DontRequireReceiver);
        Assert.Empty(capture.Entries);
        obj.SendMessage("Nothing");
        Assert.True(capture.Contains(LogLevel.Error, "Nothing"));
    }
}
