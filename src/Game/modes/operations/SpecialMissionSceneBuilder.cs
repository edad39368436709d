/*
 * Creates the objects of the intro scene in one pass and wires the two that SpecialMissionScene
 * needs, the picture's renderer and the start button. Build places the camera, lamp, room and
 * interface under one root, and Box makes each solid piece of the room from a scaled cube. Nothing
 * is returned: the intro is reached later through SpecialMissionScene.Instance, which its Awake
 * sets.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Events;

/// <summary>
/// Builds the special-operation intro scene: a small briefing room, far above the menus' own
/// props so its camera sees nothing else, with the mission picture pinned on a board, a desk and a
/// lamp, and over it the interface with the start button.
/// </summary>
public static class SpecialMissionSceneBuilder
{
    // Well away from the menus' weapon and character viewers.
    private static readonly Vector3 _roomOrigin = new(0f, 800f, 0f);

    public static void Build()
    {
        var root = new SceneObject("SpecialMissionScene");
        // The intro's Awake switches this root off until ShowLevel turns it on, so nothing in this
        // method hides it.
        var intro = root.AddComponent<SpecialMissionScene>();

        var camera = PopupParts.Child("Camera", root.Transform).AddComponent<Camera>();
        (camera.ClearFlags, camera.BackgroundColor, camera.Depth, camera.FieldOfView) = (CameraClearFlags.SolidColor, new Color(0.05f, 0.06f, 0.08f), 5f, 50f);
        // Camera position and target are world coordinates, so both add the room's origin, while
        // the boxes below are local to the room. LookAt works from the current position and has to
        // come second.
        camera.Transform.Position = _roomOrigin + new Vector3(0f, 1.6f, -3.4f);
        camera.Transform.LookAt(_roomOrigin + new Vector3(0f, 1.55f, 0f));
        var lamp = PopupParts.Child("Lamp", root.Transform).AddComponent<Light>();
        (lamp.Type, lamp.Color, lamp.Intensity) = (LightType.Directional, new Color(1f, 0.93f, 0.8f), 1.1f);
        // A directional light depends only on its rotation, so the lamp is not moved up to the
        // room.
        lamp.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.35f, 0.6f, 0f);

        var room = PopupParts.Child("Room", root.Transform).Transform;
        room.Position = _roomOrigin;
        Box("Floor", room, new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, 8f), new Color(0.23f, 0.2f, 0.18f));
        Box("BackWall", room, new Vector3(0f, 1.6f, 0.6f), new Vector3(8f, 3.4f, 0.1f), new Color(0.33f, 0.37f, 0.36f));
        Box("LeftWall", room, new Vector3(-2.6f, 1.6f, -1f), new Vector3(0.1f, 3.4f, 4f), new Color(0.29f, 0.32f, 0.31f));
        Box("RightWall", room, new Vector3(2.6f, 1.6f, -1f), new Vector3(0.1f, 3.4f, 4f), new Color(0.29f, 0.32f, 0.31f));
        Box("Ceiling", room, new Vector3(0f, 3.3f, -1f), new Vector3(8f, 0.1f, 4f), new Color(0.2f, 0.21f, 0.22f));
        // The board spans z 0.49 to 0.55, flush with the wall's front face at 0.6 - 0.05 = 0.55.
        // The picture at 0.48 sits just in front, which keeps the two surfaces from flickering
        // through each other.
        Box("Board", room, new Vector3(0f, 1.7f, 0.52f), new Vector3(2.3f, 1.4f, 0.06f), new Color(0.12f, 0.1f, 0.08f));
        Box("BoardRail", room, new Vector3(0f, 0.97f, 0.45f), new Vector3(2.3f, 0.05f, 0.12f), new Color(0.45f, 0.35f, 0.22f));
        // Heights stack from the floor's top at 0: the legs reach 0.34, the desk top spans 0.34 to
        // 0.42 and the folder rests on it.
        Box("Desk", room, new Vector3(0f, 0.38f, -0.6f), new Vector3(1.8f, 0.08f, 0.8f), new Color(0.4f, 0.28f, 0.18f));
        Box("DeskLegs", room, new Vector3(0f, 0.17f, -0.6f), new Vector3(1.6f, 0.34f, 0.6f), new Color(0.3f, 0.21f, 0.14f));
        Box("Folder", room, new Vector3(0.4f, 0.43f, -0.7f), new Vector3(0.36f, 0.02f, 0.26f), new Color(0.75f, 0.62f, 0.35f));

        // Lit by its own colour, so the picture reads the same whatever the lamp does.
        var picture = Primitives.CreateObject(PrimitiveType.Quad, "LevelPicture");
        picture.Transform.SetParent(room, false);
        (picture.Transform.LocalPosition, picture.Transform.LocalScale) = (new Vector3(0f, 1.72f, 0.48f), new Vector3(2.1f, 1.18f, 1f));
        var renderer = picture.GetComponent<MeshRenderer>()!;
        // The material belongs to this quad alone, because SpecialMissionScene.Update writes the
        // mission's picture into the renderer's first shared material once it has loaded.
        renderer.SharedMaterial = new Material(Shader.Unlit) { Name = "LevelPicture", Color = Color.White };

        var ui = PopupParts.Child("UI", root.Transform);
        // The intro needs its own interface root, since its OnEnable disables the menus' one while
        // the room shows.
        ui.AddComponent<UIRoot>();
        ui.AddComponent<InputCamera>();
        var start = MenusKit.Button("Start", ui.Transform, 0f, -270f, 260f, 64f, MenusKit.Go, root, nameof(SpecialMissionScene.StartMission), "MapStart", fontSize: 24f);
        (intro._levelPicture, intro._btnStart) = (renderer, start.Button);
    }

    private static void Box(string name, Transform parent, Vector3 position, Vector3 size, Color color)
    {
        var box = Primitives.CreateObject(PrimitiveType.Cube, name);
        box.Transform.SetParent(parent, false);
        (box.Transform.LocalPosition, box.Transform.LocalScale) = (position, size);
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = color };
    }
}
