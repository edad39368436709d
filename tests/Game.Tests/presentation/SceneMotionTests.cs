using System.Numerics;
using Engine.Core;
using Engine.Devices;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Presentation;

/// <summary>The texture scroller, the street turner and the slot reel, run frame by frame.</summary>
public sealed class SceneMotionTests
{
    private static MeshRenderer Quad(string name, Transform? parent = null)
    {
        var obj = Primitives.CreateObject(PrimitiveType.Quad, name);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material(Shader.Unlit) { Name = name };
        return renderer;
    }

    [Theory]
    [InlineData(false, "", 0.25f, 0f)]
    [InlineData(true, "", 0.5f, 0.25f)]          // its own renderer is listed again among the children: twice the speed
    [InlineData(true, "_Wave", 0f, 0.25f)]       // a property name keeps only the renderers whose material has it
    public void The_scroller_moves_its_own_texture_twice_as_fast_once_it_takes_in_its_children(bool children, string property, float own, float child)
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var board = Quad("board");
        var strip = Quad("strip", board.Transform);
        strip.SharedMaterial!.SetFloat("_Wave", 1f);
        var scroll = board.SceneObject.AddComponent<UVAnimator>();
        (scroll.Speed, scroll.Direction, scroll.AffectChilds, scroll.ShaderParamName) = (0.5f, Vector2.UnitX, children, property);

        host.StepFrames(2);

        Assert.Equal(own, board.Material!.MainTextureOffset.X, 4);
        Assert.Equal(child, strip.Material!.MainTextureOffset.X, 4);
        Assert.Equal(0f, board.Material!.MainTextureOffset.Y);
    }

    [Theory]
    [InlineData(0f, 15f, 40f, 10f)]
    [InlineData(2f, 15f, 40f, 40f)]              // further along the street it starts further round
    [InlineData(2f, 15f, -40f, 20f)]
    [InlineData(-3f, 10f, 0f, -30f)]
    public void The_turner_starts_out_of_step_by_its_place_along_z_and_turns_about_its_own_up(float z, float phase, float speed, float yaw)
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var sign = new SceneObject("sign");
        sign.Transform.Position = new Vector3(5f, 1f, z);
        sign.Transform.LocalEulerAngles = new Vector3(30f, 70f, 0f);   // whatever it stood at is replaced at start
        var turn = sign.AddComponent<Rotator>();
        (turn.RotationSpeed, turn.RotationPhase) = (speed, phase);

        host.StepFrame();

        var expected = Rotation.Euler(0f, yaw, 0f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sign.Transform.LocalRotation)) > 0.99999f, $"turned to {sign.Transform.LocalEulerAngles}, not yaw {yaw}");
    }

    // Three drums a turn apart, the reel's window at 0.
    private static (PositionController Reel, Transform[] Drums) Reel()
    {
        var reel = new SceneObject("reel");
        reel.SetActive(false);
        var drums = Enumerable.Range(0, 3).Select(i =>
        {
            var drum = new SceneObject("drum " + i).Transform;
            drum.SetParent(reel.Transform, false);
            drum.LocalPosition = new Vector3(0f, -100f * i, 0f);
            return drum;
        }).ToArray();
        var controller = reel.AddComponent<PositionController>();
        reel.SetActive(true);
        return (controller, drums);
    }

    private static void Press(TestHost host, Action<InputState, bool> control)
    {
        control(host.Engine.Input, true);
        host.StepFrame();
        control(host.Engine.Input, false);
    }

    [Fact]
    public void A_tap_spins_the_reel_and_a_drum_past_the_top_comes_round_below_the_last()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var (reel, drums) = Reel();
        host.StepFrame();
        Assert.Equal([0f, -100f, -200f], drums.Select(d => d.LocalPosition.Y));   // still until tapped

        Press(host, (input, held) => input.SetMouseButton(0, held));
        Assert.Equal(10f, reel.Speed);
        host.StepFrames(10);                                           // the first drum passes 100 on the eleventh frame
        Assert.Equal([-190f, 10f, -90f], drums.Select(d => d.LocalPosition.Y));
        host.StepFrames(10);                                           // then the second, under the first
        Assert.Equal([-90f, -190f, 10f], drums.Select(d => d.LocalPosition.Y));
    }

    [Fact]
    public void Space_brakes_the_spinning_reel_and_the_drum_nearest_the_window_settles_in_it()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        var (reel, drums) = Reel();
        Press(host, (input, held) => input.SetMouseButton(0, held));
        host.StepFrames(3);
        Press(host, (input, held) => input.SetKey(KeyCode.Space, held));

        host.Step(1.0);
        Assert.InRange(reel.Speed, 4.5f, 5.5f);                        // half a unit less every tenth of a second
        host.RunUntil(() => reel.Speed == 0f && drums.Any(d => MathF.Abs(d.LocalPosition.Y) <= 0.5f), timeoutSeconds: 20);
        var settled = drums.Select(d => d.LocalPosition.Y).ToArray();
        host.StepFrames(20);
        Assert.Equal(settled, drums.Select(d => d.LocalPosition.Y));   // at rest once in place
        var window = drums.Single(d => MathF.Abs(d.LocalPosition.Y) <= 0.5f).LocalPosition.Y;
        // The drums keep their spacing of one turn while they slide.
        Assert.All(settled, y => Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(y - window, 100f)), 3));
    }
}
