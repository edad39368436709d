/*
 * Checks the rotation conventions, the conversion between local and world poses, and the order and
 * lookup of children. The pose test runs as one sequence on a single parent, so each expected
 * value depends on the moves before it. Vectors are compared through Near, which allows for
 * rounding.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;

namespace Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward is +Z at rest. A yaw of 90 turns it to +X and a positive pitch tips it down, so a
    /// pitch of -45 raises it by sin 45 = 0.7071.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // yaw right
    [InlineData(90, 0, 0, 0, -1, 0)]  // pitch down
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(-45, 0, 0, 0, 0.70710677f, 0.70710677f)]
    public void Euler_angles_turn_forward_as_documented(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new TestHost();
        var t = new SceneObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 350)]
    [InlineData(0, 0, 45)]
    public void Euler_conversion_round_trips(float x, float y, float z)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        // Angles must come back in the 0 to 360 form: 350 returned as -10 would be the same
        // rotation but fail here.
        Near(new Vector3(x, y, z), back, 1e-2f);
        Near(Vector3.Transform(Vector3.UnitY, Rotation.LookRotation(Vector3.UnitX, Vector3.UnitY)), Vector3.UnitY);
    }

    [Fact]
    public void Hierarchy_keeps_or_takes_world_pose_and_converts_points()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new SceneObject("kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), kept.Position);

        var local = new SceneObject("local").Transform;
        local.LocalPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        // Local (0, 0, 1) doubles to (0, 0, 2), the yaw of 90 turns it to (2, 0, 0), and the
        // parent's (10, 0, 0) brings it to (12, 0, 0).
        Near(new Vector3(12, 0, 0), local.Position);
        Near(Vector3.UnitX, local.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(0, 0, 1))));

        parent.Position = new Vector3(0, 5, 0);
        // The child follows its parent: (0, 5, 0) plus the unchanged offset (2, 0, 0).
        Near(new Vector3(2, 5, 0), local.Position);

        local.LookAt(new Vector3(2, 5, 10));
        Near(Vector3.UnitZ, local.Forward);

        // The parent's inverse, read before the move, is not reused after it.
        local.Position = new Vector3(0, 5, 2);
        // The world offset from the parent is (0, 0, 2); undoing the yaw gives (-2, 0, 0) and
        // halving for scale gives (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), local.LocalPosition);
        parent.Position = new Vector3(0, 7, 0);
        local.Position = new Vector3(0, 5, 2);
        // With the parent 2 higher, the same world point lies 2 below it, which scale 2 turns into
        // -1 on Y.
        Near(new Vector3(-1, -1, 0), local.LocalPosition);
    }

    [Fact]
    public void Children_are_ordered_and_found_by_name_and_path_even_when_inactive()
    {
        using var host = new TestHost();
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var deep = new SceneObject("deep").Transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);
        b.SceneObject.SetActive(false);

        b.SetSiblingIndex(0);
        Assert.Same(b, root.GetChild(0));
        a.SetAsFirstSibling();
        b.SetAsLastSibling();
        Assert.Equal([a, b], root.Children);
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Same(deep, root.FindDeep("deep"));
        // Find looks at direct children or follows a path; only FindDeep searches further down.
        Assert.Null(root.Find("deep"));
        Assert.Same(root, deep.Root);
        // Parenting the root under its own descendant would form a loop, so it must throw.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));

        root.SceneObject.SetLayerRecursively(9);
        // The layer reaches deep even though its parent b is inactive.
        Assert.Equal(9, deep.SceneObject.Layer);
    }
}
