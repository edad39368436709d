/*
 * Tests the components that shift or scale interface elements for the device's shape or model.
 * Each test sets the display size or device model on a TestHost, adds the SDKInit platform layer
 * where wanted, and prepares its elements while they are inactive. Activating them starts the
 * adapters, whose effect is read from the transform after some frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Game.Tests.UI;

public class LayoutAdapterTests
{
    private static readonly Vector3 _placed = new(10f, 20f, 0f);
    private static readonly Vector3 _adapted = new(-300f, 40f, 0f);

    /// <summary>An inactive element carrying adapter <typeparamref name="T"/> that moves it to <see cref="_adapted"/> and scales it to 0.8.</summary>
    private static SceneObject Element<T>() where T : DeviceShapeAdapter
    {
        var obj = new SceneObject(typeof(T).Name);
        // Inactive before the adapter is added, so that its settings are in place when activation
        // first lets it run.
        obj.SetActive(false);
        obj.Transform.LocalPosition = _placed;
        var adapter = obj.AddComponent<T>();
        (adapter.adaptPosition, adapter.position, adapter.adaptScale, adapter.scale) = (true, _adapted, true, 0.8f);
        return obj;
    }

    /// <summary>
    /// The sizes have ratios of about 2.11 (2280x1080), 1.78 (1920x1080 and 1280x720) and 1.33
    /// (2048x1536). The wide adapter acts on the first only, the tablet adapter on the last only,
    /// and 1.78 leaves both elements alone.
    /// </summary>
    [Theory]
    [InlineData(2280, 1080, true, true, false)]
    [InlineData(1920, 1080, true, false, false)]
    [InlineData(2048, 1536, true, false, true)]
    [InlineData(1280, 720, true, false, false)]
    [InlineData(2280, 1080, false, false, false)] // no platform layer in the scene: nothing moves
    public void The_wide_and_tablet_adapters_move_their_element_the_frame_after_it_shows_on_their_shape_only(
        int width, int height, bool platformLayer, bool wideMoves, bool padMoves)
    {
        using var host = new TestHost();
        (host.Engine.Display.Width, host.Engine.Display.Height) = (width, height);
        if (platformLayer) new SceneObject("SDK").AddComponent<SDKInit>();
        var wide = Element<AdapterUIByAndroid>();
        var pad = Element<AdapterUIByPad>();

        wide.SetActive(true);
        pad.SetActive(true);
        // Activation alone moves nothing yet; the change needs the frames stepped next.
        Assert.Equal(_placed, wide.Transform.LocalPosition);
        host.StepFrames(2);

        Assert.Equal(wideMoves ? (_adapted, 0.8f) : (_placed, 1f), (wide.Transform.LocalPosition, wide.Transform.LocalScale.X));
        Assert.Equal(padMoves ? (_adapted, 0.8f) : (_placed, 1f), (pad.Transform.LocalPosition, pad.Transform.LocalScale.X));
        // Depth keeps its scale of 1 even when X goes to 0.8.
        Assert.Equal(1f, wide.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData("iPhone10,3", false, true)]
    [InlineData("iPhone11,8", false, true)]
    [InlineData("iPhone9,1", false, false)]
    [InlineData("Pixel 7", false, false)]
    [InlineData("Pixel 7", true, true)] // the developer switch tries the notched layout on any device
    public void A_notched_model_shifts_the_offset_element_once_and_the_notch_adapter_after_its_wait(string model, bool tryNotch, bool notched)
    {
        using var host = new TestHost();
        // The model is set before the platform layer is created, so anything read during its start
        // already sees the scripted device.
        host.Engine.Platform.Device = new ScriptedDeviceInfo { Model = model };
        new SceneObject("SDK").AddComponent<SDKInit>();
        new SceneObject("Test").AddComponent<TestController>().beTestIphoneX = tryNotch;

        var shifted = new SceneObject("Offset");
        shifted.SetActive(false);
        shifted.Transform.LocalPosition = _placed;
        shifted.AddComponent<UIOffestByIphoneX>().offestW = 44f;
        var notch = Element<AdapterUIByIphoneX>();
        notch.GetComponent<AdapterUIByIphoneX>()!.duration = 0.5f;

        shifted.SetActive(true);
        notch.SetActive(true);
        // The wait is 0.5 s: at 0.3 s the notch element must still be in place, at 0.6 s it may
        // have moved.
        host.Step(0.3);
        Assert.Equal(_placed, notch.Transform.LocalPosition);
        host.Step(0.3);
        // Hiding and showing again must not add the offset twice: X goes from 10 to 54 on a
        // notched model, and a second shift would make it 98.
        shifted.SetActive(false);
        shifted.SetActive(true);

        var expected = notched ? _placed with { X = _placed.X + 44f } : _placed;
        Assert.Equal(expected, shifted.Transform.LocalPosition);
        Assert.Equal(notched ? _adapted : _placed, notch.Transform.LocalPosition);
    }
}
