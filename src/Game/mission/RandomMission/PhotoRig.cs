using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace RandomMission;

/// <summary>The camera rig that photographs a generated mission's target, and the hand that holds the photo up in front of the view.</summary>
public static class PhotoRig
{
    // Where the photo hand sits in front of the view: low and left of centre, close to the eye.
    private static readonly Vector3 _handOffset = new(-0.14f, -0.04f, 0.42f);

    /// <summary>The rig and its three cameras, which stay off: the rig draws one frame with one of them.</summary>
    public static PhotoShooter Build(SceneObject parent, IEnumerable<string> poses)
    {
        var rig = new SceneObject("Photo Rig");
        rig.Transform.SetParent(parent.Transform, false);
        var photo = rig.AddComponent<PhotoShooter>();
        photo._photoCam = RigCamera(rig, "Photo Camera");
        photo._photoCamAndroid = RigCamera(rig, "Photo Camera Effects");
        photo._photoCamNoFx = RigCamera(rig, "Photo Camera Plain");
        (photo._distance, photo._height, photo._yaw, photo._pitch) = (1.5f, 2.02f, 28f, 4f);
        photo._textureSize = new Vector2(200f, 240f);
        photo._poseList = [.. poses];
        return photo;
    }

    /// <summary>The hand, held in front of <paramref name="view"/>, hidden until shown; its card shows the photo <paramref name="photo"/> takes.</summary>
    public static Animator Hand(Transform view, PhotoShooter photo)
    {
        var hand = EngineObject.Instantiate(Templates.Get(PhotoHandTemplate.Path)!, view);
        hand.Name = "Photo Hand";
        hand.Transform.LocalPosition = _handOffset;
        photo._output = hand.Transform.Find("Hand/" + PhotoHandTemplate.CardName)?.SceneObject;
        hand.SetActive(false);
        return hand.GetComponent<Animator>()!;
    }

    private static Camera RigCamera(SceneObject rig, string name)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(rig.Transform, false);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 28f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Maths.Color(0.55f, 0.62f, 0.68f);
        camera.Enabled = false;
        return camera;
    }
}
