using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace RandomMission;

/// <summary>The player's side of the smuggler's run: the marksman and his view, the photo rig and the hand that shows the photo.</summary>
public static class SmugglersRunPlayer
{
    // Where the photo hand sits in front of the view: a little right of centre, close to the eye.
    private static readonly Vector3 _handOffset = new(0.11f, 0f, 0.42f);

    public static (Player.CharacterShooter Shooter, Camera View) Build(SceneObject root)
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        player.Transform.SetParent(root.Transform, false);
        var shooter = player.AddComponent<Player.CharacterShooter>();
        player.AddComponent<Player.CharacterFocus>();
        player.AddComponent<Player.Powerup.PowerupControl>();
        var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        view.Transform.SetParent(player.Transform, false);
        var camera = view.AddComponent<Camera>();
        (camera.FieldOfView, camera.FarClipPlane, camera.NearClipPlane) = (55f, 600f, 0.05f);
        camera.Depth = 1f;
        shooter.CameraMovement = view.AddComponent<Player.CameraMovement>();
        return (shooter, camera);
    }

    /// <summary>The rig and its three cameras, which stay off: the rig draws one frame with one of them.</summary>
    public static PhotoShooter PhotoRig(SceneObject root, IEnumerable<string> poses)
    {
        var rig = new SceneObject("Photo Rig");
        rig.Transform.SetParent(root.Transform, false);
        var photo = rig.AddComponent<PhotoShooter>();
        photo._photoCam = RigCamera(rig, "Photo Camera");
        photo._photoCamAndroid = RigCamera(rig, "Photo Camera Effects");
        photo._photoCamNoFx = RigCamera(rig, "Photo Camera Plain");
        (photo._distance, photo._height, photo._yaw, photo._pitch) = (1.5f, 2.02f, 28f, 4f);
        photo._textureSize = new Vector2(200f, 240f);
        photo._poseList = [.. poses];
        return photo;
    }

    /// <summary>The hand, held in front of <paramref name="view"/>; its card shows the photo <paramref name="photo"/> takes.</summary>
    public static Animator PhotoHand(Camera view, PhotoShooter photo)
    {
        var hand = EngineObject.Instantiate(Templates.Get(PhotoHandTemplate.Path)!, view.Transform);
        hand.Name = "Photo Hand";
        hand.Transform.LocalPosition = _handOffset;
        photo._output = hand.Transform.Find("Hand/" + PhotoHandTemplate.CardName)?.SceneObject;
        hand.SetActive(false);
        return hand.GetComponent<Animator>()!;
    }

    /// <summary>The city's own overview camera gives way to the marksman's view.</summary>
    public static void TakeOverView(Camera view)
    {
        foreach (var camera in EngineObject.FindObjectsOfType<Camera>())
            if (camera != view && camera.SceneObject.CompareTag(Camera.MainCameraTag)) camera.SceneObject.SetActive(false);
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
