/*
 * Checks the two directions of JavaBridge. Messages from the Java side wait in a queue until
 * DeliverMessages hands them to MessageReceiver on the calling thread. Calls to the Java side go
 * to JavaClass objects, which the tests register under a class name with lambdas for their methods
 * and fields. Objects that come back are handles, which can be called in turn until they are
 * disposed. A fresh TestHost for each test keeps registrations and queued messages apart.
 */
using Engine.Bridge;
using Engine.Diagnostics;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Bridge;

public sealed class JavaBridgeTests : IDisposable
{
    // Each test's Java side belongs to its own run.
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Messages_sent_from_a_worker_thread_are_delivered_in_order_on_the_draining_thread()
    {
        var received = new List<(BridgeMessage Message, int Thread)>();
        JavaBridge.MessageReceiver = m => received.Add((m, Environment.CurrentManagedThreadId));

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++) JavaBridge.SendMessage("__dynamic_event__", "OnAdEvent", "event " + i);
        });
        worker.Start();
        worker.Join();
        // The worker has ended and nothing has arrived, so delivery depends on the drain alone.
        Assert.Empty(received);

        // The result is the number of messages handed out by this drain.
        Assert.Equal(100, JavaBridge.DeliverMessages());

        Assert.Equal(Enumerable.Range(0, 100).Select(i => "event " + i), received.Select(r => r.Message.Text));
        Assert.All(received, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        Assert.All(received, r => Assert.Equal(("__dynamic_event__", "OnAdEvent"), (r.Message.ObjectName, r.Message.MethodName)));
    }

    [Fact]
    public void Messages_sent_while_delivering_wait_for_the_next_drain_and_a_failing_receiver_does_not_block_the_rest()
    {
        var received = new List<string>();
        JavaBridge.MessageReceiver = m =>
        {
            received.Add(m.Text);
            // Sends from inside a delivery, which must neither lengthen the running drain nor lose
            // the message.
            if (m.Text == "first") JavaBridge.SendMessage("Receiver", "OnPay", "later");
            if (m.Text == "bad") throw new InvalidOperationException("receiver broke");
        };
        JavaBridge.SendMessage("Receiver", "OnPay", "first");
        JavaBridge.SendMessage("Receiver", "OnPay", "bad");
        JavaBridge.SendMessage("Receiver", "OnPay", "second");
        using var capture = Log.Capture();

        // Three and not four: "later" waits for the next drain, while "bad" counts although its
        // receiver threw.
        Assert.Equal(3, JavaBridge.DeliverMessages());
        Assert.Equal(["first", "bad", "second"], received);
        Assert.True(capture.Contains(LogLevel.Error, "receiver broke"));

        Assert.Equal(1, JavaBridge.DeliverMessages());
        Assert.Equal("later", received[^1]);
    }

    [Fact]
    public void Registered_classes_answer_typed_calls_and_fields()
    {
        var calls = new List<object?[]>();
        JavaBridge.Register(new JavaClass("com.example.Pay")
            .Method("Buy", args => calls.Add(args))
            .Method("GetChannel", _ => "gp")
            .Method("GetBalance", _ => 42L)
            .Field("VERSION", () => 3));

        // Passes a string, an int, a bool, a float, a double, a long, a string array and null;
        // they must arrive in this order with their types kept.
        JavaBridge.CallStatic("com.example.Pay", "Buy", "sku", 2, true, 1.5f, 2.5, 9L, new[] { "a", "b" }, null);

        Assert.Equal(new object?[] { "sku", 2, true, 1.5f, 2.5, 9L, new[] { "a", "b" }, null }, calls.Single());
        Assert.Equal("gp", JavaBridge.CallStatic<string>("com.example.Pay", "GetChannel"));
        Assert.Equal(42L, JavaBridge.CallStatic<long>("com.example.Pay", "GetBalance"));
        Assert.Equal(3, JavaBridge.GetStatic<int>("com.example.Pay", "VERSION"));
        // An argument of a type the bridge cannot pass, such as DateTime, throws and does not
        // merely warn.
        Assert.Throws<ArgumentException>(() => JavaBridge.CallStatic("com.example.Pay", "Buy", DateTime.MinValue));
        Assert.Throws<NotSupportedException>(() => JavaBridge.CallStatic<float>("com.example.Pay", "GetChannel"));
    }

    [Fact]
    public void Missing_classes_members_and_wrong_answers_warn_once_and_give_defaults()
    {
        // Answers a long, so asking for an int below is a wrong answer and gives 0.
        JavaBridge.Register(new JavaClass("com.example.Pay").Method("GetBalance", _ => 42L));
        using var capture = Log.Capture();

        for (var i = 0; i < 3; i++)
        {
            Assert.Null(JavaBridge.CallStatic<string>("com.example.Missing", "Init"));
            Assert.Equal(0, JavaBridge.CallStatic<int>("com.example.Pay", "Nope"));
            Assert.False(JavaBridge.GetStatic<bool>("com.example.Pay", "FLAG"));
            Assert.Equal(0, JavaBridge.CallStatic<int>("com.example.Pay", "GetBalance"));
        }

        // Three rounds of four failing calls make twelve failures but four warnings, one for each
        // distinct cause.
        Assert.Equal(4, capture.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_proxy_handed_to_the_java_side_is_called_on_its_thread()
    {
        JavaProxy? listener = null;
        JavaBridge.Register(new JavaClass("com.example.Push")
            .Method("SetListener", args => listener = (JavaProxy)args[0]!));
        var proxy = new TokenSource();

        JavaBridge.CallStatic("com.example.Push", "SetListener", proxy);
        object? answer = null;
        // Unlike a message, a proxy call runs straight away on the calling thread and returns its
        // answer there, with no drain. Join makes sure the answer is set before it is read.
        var java = new Thread(() => answer = listener!.Invoke("getToken", []));
        java.Start();
        java.Join();

        Assert.Same(proxy, listener);
        Assert.Equal("com.example.TokenSource", listener!.InterfaceName);
        Assert.Equal("token-1", answer);
    }

    /// <summary>
    /// The base constructor takes the interface name that the Java side sees. Methods it does not
    /// know answer null.
    /// </summary>
    private sealed class TokenSource() : JavaProxy("com.example.TokenSource")
    {
        public override object? Invoke(string methodName, object?[] args) => methodName == "getToken" ? "token-1" : null;
    }

    [Fact]
    public void A_static_field_hands_out_an_object_whose_calls_chain_until_the_handle_is_released()
    {
        // Built from the inside out, as each object's lambda returns the one made before it:
        // activity, then configuration, then locale.
        var locale = new JavaClass("java.util.Locale").Method("getCountry", _ => "DE");
        var configuration = new JavaClass("android.content.res.Configuration").Field("locale", () => locale)
            .Method("getLocale", _ => locale);
        var activity = new JavaClass("android.app.Activity").Method("getResources", _ => configuration);
        JavaBridge.Register(new JavaClass("com.example.Player").Field("currentActivity", () => activity));

        Assert.True(JavaBridge.HasClass("com.example.Player"));
        Assert.False(JavaBridge.HasClass("com.example.Missing"));
        Assert.Null(JavaBridge.GetStaticObject("com.example.Missing", "currentActivity"));

        var handle = JavaBridge.GetStaticObject("com.example.Player", "currentActivity")!;
        Assert.Equal("android.app.Activity", handle.ClassName);
        // Each CallObject gives a handle of its own to dispose. Releasing these leaves the
        // activity handle usable for the next chain.
        using (var resources = handle.CallObject("getResources"))
        using (var found = resources!.CallObject("getLocale"))
            Assert.Equal("DE", found!.Call<string>("getCountry"));
        // Reaches the same locale through the field instead of the method.
        using (var resources = handle.CallObject("getResources"))
            Assert.Equal("DE", resources!.GetObject("locale")!.Call<string>("getCountry"));
        // An unknown method on a live handle gives null, whereas a call on a released one throws.
        Assert.Null(handle.CallObject("getNothing"));

        handle.Dispose();
        Assert.Throws<ObjectDisposedException>(() => handle.CallObject("getResources"));
    }

    [Fact]
    public void A_string_array_built_through_the_reflection_class_reaches_a_java_call_whole()
    {
        string?[]? seen = null;
        // The array is read inside the call, while the caller's handle to it is still open.
        JavaBridge.Register(new JavaClass("com.example.Shop").Method("setProducts", args => seen = ((JavaObject)args[0]!).ReadStringArray()));
        var texts = new[] { "gem_small", "gem_large" };

        using var stringClass = JavaBridge.FindClass("java.lang.String");
        // One slot more than there are texts: the array has 3 slots for 2 texts, and the unset
        // last one must come back as null.
        using var array = JavaBridge.CallStaticObject("java.lang.reflect.Array", "newInstance", stringClass, texts.Length + 1)!;
        for (var i = 0; i < texts.Length; i++)
        {
            // This handle is released at the end of each round, so the array must keep the string
            // itself beyond the life of the handle.
            using var text = JavaBridge.NewObject("java.lang.String", texts[i]);
            JavaBridge.CallStatic("java.lang.reflect.Array", "set", array, i, text);
        }
        JavaBridge.CallStatic("com.example.Shop", "setProducts", array);

        Assert.Equal(new[] { "gem_small", "gem_large", null }, seen!);
        Assert.Equal(3, JavaBridge.CallStatic<int>("java.lang.reflect.Array", "getLength", array));
        // Index 3 is the first one past the end of three slots.
        Assert.Throws<IndexOutOfRangeException>(() => JavaBridge.CallStatic("java.lang.reflect.Array", "set", array, 3, "x"));
        Assert.Null(JavaBridge.FindClass("com.example.Missing"));
    }
}
