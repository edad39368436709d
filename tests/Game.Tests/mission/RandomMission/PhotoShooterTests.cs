/*
 * Takes the target's photo with a small rig and checks its subject, the pose, the texture and
 * where the camera stands. A seeded controller holds the registered target and hitable from which
 * the rig picks, and TakePhoto runs as a routine that the host steps to its end. The picture then
 * reaches the card through a material that the rig and the card share.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>The target's photo: who it shows, the pose, and the texture it leaves behind.</summary>
public sealed class PhotoShooterTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose()
    {
        LevelController.Data = null;
        _host.Dispose();
    }

    /// <summary>
    /// Stand is the default state, so an animator found in Wave was posed by the rig and one in
    /// Stand was left as it was.
    /// </summary>
    private static Animator Posing(SceneObject obj)
    {
        var layer = new AnimatorLayer { DefaultState = "Stand" };
        foreach (var state in new[] { "Stand", "Wave" })
            layer.States.Add(new AnimatorState { Name = state, Clip = new AnimationClip(state) { Length = 1f } });
        var controller = new AnimatorController("Posing");
        controller.Layers.Add(layer);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Both subjects are registered in each row, so only the flag decides between them.
    /// </summary>
    [Theory]
    [InlineData(false, "Target", "Wave")]
    [InlineData(true, "Barrel", "Stand")]
    public void The_photo_shows_the_first_target_in_a_pose_or_the_first_hitable_as_it_stands(bool hitablePhoto, string shown, string state)
    {
        var controller = SeededLevel.Controller(3);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 30f);
        var targetPose = Posing(target);
        controller.RegisterTarget(target);
        var barrel = new SceneObject("Barrel");
        var barrelPose = Posing(barrel);
        controller.RegisterHitable(barrel.AddComponent<Hitable>());

        // With Wave as the only pose on offer, the drawn pose is known whatever the seed.
        var photo = PhotoRig.Build(new SceneObject("Set"), ["Wave"]);
        photo._hitablePhoto = hitablePhoto;
        var card = Primitives.CreateObject(PrimitiveType.Quad, "Card");
        photo._output = card;
        var routine = photo.StartRoutine(photo.TakePhoto());
        _host.RunUntil(() => routine.IsDone);
        _host.StepFrame();

        Assert.Equal(shown, photo.Target!.Name);
        Assert.True((shown == "Target" ? targetPose : barrelPose).GetCurrentStateInfo(0).IsName(state));
        Assert.Equal((200, 240), (photo.Photo!.Width, photo.Photo.Height));
        Assert.Same(photo.Photo, photo.PhotoMaterial!.MainTexture);
        // It must be the same material object, not an equal one, for the card to show the photo.
        Assert.Same(photo.PhotoMaterial, card.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.False(photo.SceneObject.ActiveSelf);
        // The rig stands in front of the face, looking back at it.
        var camera = photo._photoCamAndroid!.Transform;
        // A positive dot product means that the subject lies on the side the camera faces; it does
        // not prove an exact aim.
        Assert.True(Vector3.Dot(camera.Forward, photo.Target.Transform.Position - camera.Position) > 0f);
    }
}
