/*
 * Builds the menus' character in code and returns the PersonEquipView that runs it. Build sets up
 * the light, camera, turntable and body, then has Part make a bare piece and one model per
 * matching equipment record for each slot. Piece supplies the skeleton and Dress hangs the shapes
 * on it, while also collecting weapon anchors, badge holders and holsters. PistolContents turns
 * the collected holsters into carry points, so it has to run after all slots are done. Every piece
 * is a full skeleton with its own animator on one shared controller, so they line up only while
 * they play the same state.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using static WeaponModelKit;

/// <summary>
/// The menus' character, built from the engine's shapes beside the weapon viewer and drawn on its
/// layer: a body that plays the role animations, for each body part a bare piece and one model per
/// equipment record (named by the record's store model), the weapon anchors on the upper-body
/// pieces and the hip anchors for pistols, the badge with its holders, a turntable, a light, a
/// camera and its three framings.
/// </summary>
public static class PersonEquipRig
{
    /// <summary>Far enough from the weapon viewer that neither shows in the other's pictures.</summary>
    public static readonly Vector3 Origin = new(40f, 0f, 0f);

    /// <summary>The name of the widget whose drags turn the character.</summary>
    public const string TouchArea = "Person Touch Area";

    /// <summary>
    /// The fixed colours of the bare character and its surroundings; worn items take theirs from
    /// Tint.
    /// </summary>
    private static readonly Color _skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color _shirt = new(0.32f, 0.36f, 0.4f);
    private static readonly Color _pants = new(0.22f, 0.24f, 0.28f);
    private static readonly Color _boots = new(0.14f, 0.12f, 0.1f);
    private static readonly Color _hair = new(0.2f, 0.15f, 0.1f);
    private static readonly Color _stand = new(0.16f, 0.19f, 0.25f);
    private static readonly Color _backdrop = new(0.1f, 0.14f, 0.2f);
    private static readonly Color _dark = new(0.08f, 0.08f, 0.09f);

    // The store model names of the table, by slot, so each record gets its model.
    private static readonly Dictionary<EquipmentPartEnum, EquipmentPartType> _slotOfKind = new()
    {
        [EquipmentPartEnum.Mask] = EquipmentPartType.Face,
        [EquipmentPartEnum.Glasses] = EquipmentPartType.Eyes,
        [EquipmentPartEnum.Helmet] = EquipmentPartType.Head,
        [EquipmentPartEnum.Hat] = EquipmentPartType.Head,
        [EquipmentPartEnum.Vest] = EquipmentPartType.UpperBody,
        [EquipmentPartEnum.Jacket] = EquipmentPartType.UpperBody,
        [EquipmentPartEnum.Gloves] = EquipmentPartType.Hands,
        [EquipmentPartEnum.Trousers] = EquipmentPartType.LowerBody,
        [EquipmentPartEnum.Shoes] = EquipmentPartType.Feet,
    };

    /// <summary>Builds the character, with its touch area under <paramref name="ui"/>; the caller shows it.</summary>
    public static PersonEquipView Build(Transform ui)
    {
        var root = new SceneObject("PersonViewer");
        // Nothing of the character runs or shows while its parts are still being joined; the root
        // is still inactive on return.
        root.SetActive(false);
        root.Transform.LocalPosition = Origin;
        var sun = Node("Key Light", root.Transform, new Vector3(0f, 3f, -2f)).AddComponent<Light>();
        // The direction points down and towards negative z, so it lights the front of the
        // character, which faces the camera on the positive side.
        sun.Transform.LocalRotation = Rotation.LookRotation(new Vector3(-0.35f, -0.6f, -0.7f));
        sun.Intensity = 1.2f;

        // The camera draws just the viewer layer. The weapon viewer uses that layer too, which is
        // why the character needs the distance given by Origin.
        var camera = Node("Person Camera", root.Transform, Vector3.Zero).AddComponent<Camera>();
        (camera.ClearFlags, camera.BackgroundColor, camera.CullingMask, camera.Depth) = (CameraClearFlags.SolidColor, _backdrop, 1 << RifleViewRig.ViewerLayer, 1f);
        (camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane) = (30f, 0.05f, 30f);

        // The stand, the body, the pieces and the badge hang below the turntable and turn
        // together; the light, camera and framings hang from the root and stay put.
        var table = Node("Turntable", root.Transform, Vector3.Zero).AddComponent<TurnTable>();
        (table._startingAngle, table._startRotationSpeed, table._sensivity) = (0f, 0f, 5200f);
        (table._acceleration, table._maxRotation, table._friction, table._resetTime) = (10f, 900f, 1.6f, 5f);
        var stand = Primitives.CreateObject(PrimitiveType.Cylinder, "Stand");
        stand.Transform.SetParent(table.Transform, false);
        stand.Transform.LocalScale = new Vector3(1.1f, 0.02f, 1.1f);
        stand.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = _stand;

        // One controller serves the body and all pieces, so the clips are made once.
        var controller = PersonEquipClips.Controller();
        var view = root.AddComponent<PersonEquipView>();
        var body = Piece("Body", table.Transform, controller);
        BodyMeshes(body);
        view._mainAnimator = body.GetComponent<Animator>();
        view._turnTable = table;

        var weapon = root.AddComponent<WeaponPointInEquipmentPart>();
        view._weaponPointsInEquipmentPart = weapon;
        // Without an equipment manager the list is empty, and the character consists of its body
        // and the bare pieces.
        var records = EquipmentManager.Instance?.InitEquipmentDatas ?? [];
        // Filled by Dress as lower-body pieces are made, and read once by PistolContents.
        var holsters = new List<Transform>();
        foreach (var part in EquipmentDesignerData.Slots)
        {
            // This slot has no body piece: Dress has no case for it, and the badge is made
            // separately below.
            if (part == EquipmentPartType.Other) continue;
            view._bodyEquipmentParts.Add(Part(part, table.Transform, controller, records, weapon, view, holsters));
        }
        view._otherHuiZhang = Badge(table.Transform);
        // Must follow the loop, because it copies the holsters collected so far into each pistol's
        // entry; called earlier it would find none.
        PistolContents(weapon, holsters);

        (view._baseView, view._equipmentView, view._putOnView) = (
            Framing("Base View", root.Transform, new Vector3(-0.8f, 1.1f, 6.2f), new Vector3(-0.8f, 0.95f, 0f)),
            Framing("Equipment View", root.Transform, new Vector3(-1.1f, 1.05f, 5.6f), new Vector3(-1.1f, 0.95f, 0f)),
            Framing("Put On View", root.Transform, new Vector3(-0.8f, 1.2f, 4.0f), new Vector3(-0.8f, 1.1f, 0f)));
        view._camera = camera;
        // Takes the framing's world pose, which includes the root's offset, so the camera starts
        // on the base view.
        camera.Transform.SetPositionAndRotation(view._baseView.Position, view._baseView.Rotation);

        var area = Node(TouchArea, ui, new Vector3(-200f, -20f, 0f)).AddComponent<TurnTableTouchArea>();
        (area.Width, area.Height, area._turnTable) = (560f, 560f, table);
        // The touch area sits under the interface and not under the root, so activating the
        // character does not activate it; it has to be switched on separately.
        area.SceneObject.SetActive(false);
        // Done last so that the whole tree below the root is there to receive the layer. The touch
        // area is outside that tree and keeps its own.
        root.SetLayerRecursively(RifleViewRig.ViewerLayer);
        return view;
    }

    /// <summary>
    /// A framing is an empty node whose pose the camera can take. Eye and target share the same x
    /// in all three, so the sideways shift of -0.8 or -1.1 moves the character off centre without
    /// turning the view.
    /// </summary>
    private static Transform Framing(string name, Transform parent, Vector3 eye, Vector3 target)
    {
        var framing = Node(name, parent, eye).Transform;
        framing.LocalRotation = Rotation.LookRotation(target - eye);
        return framing;
    }

    // A piece: a full skeleton with its own animator, so each piece samples the shared clips alone.
    private static SceneObject Piece(string name, Transform parent, AnimatorController controller)
    {
        var piece = Node(name, parent, Vector3.Zero);
        // These names and their nesting form the paths used by PersonEquipClips and Bone, and the
        // height of 1 is the value its walk returns to. Change them together.
        var hips = Node("Hips", piece.Transform, new Vector3(0f, 1f, 0f)).Transform;
        var torso = Node("Torso", hips, new Vector3(0f, 0.05f, 0f)).Transform;
        Node("Head", torso, new Vector3(0f, 0.62f, 0f));
        // Left is negative x and right positive; the joints are empty nodes, and the visible
        // shapes are added to them by BodyMeshes and Dress.
        var armL = Node("UpperArmL", torso, new Vector3(-0.25f, 0.5f, 0f)).Transform;
        Node("ForeArmL", armL, new Vector3(0f, -0.3f, 0f));
        var armR = Node("UpperArmR", torso, new Vector3(0.25f, 0.5f, 0f)).Transform;
        Node("ForeArmR", armR, new Vector3(0f, -0.3f, 0f));
        var thighL = Node("ThighL", hips, new Vector3(-0.11f, 0f, 0f)).Transform;
        Node("ShinL", thighL, new Vector3(0f, -0.47f, 0f));
        var thighR = Node("ThighR", hips, new Vector3(0.11f, 0f, 0f)).Transform;
        Node("ShinR", thighR, new Vector3(0f, -0.47f, 0f));
        var animator = piece.AddComponent<Animator>();
        animator.Controller = controller;
        return piece;
    }

    /// <summary>
    /// The path must exist in the skeleton made by Piece: the operator here only quiets the null
    /// warning, so a misspelt path fails later, where the bone is used.
    /// </summary>
    private static Transform Bone(SceneObject piece, string path) => piece.Transform.Find(path)!;

    // What no equipment covers: the head, the neck and the arms' skin, the pelvis.
    private static void BodyMeshes(SceneObject body)
    {
        Ball("Skull", Bone(body, "Hips/Torso/Head"), new Vector3(0f, 0.08f, 0f), 0.2f, _skin);
        Box("Neck", Bone(body, "Hips/Torso"), new Vector3(0f, 0.55f, 0f), new Vector3(0.09f, 0.1f, 0.09f), _skin);
        foreach (var side in new[] { "L", "R" })
        {
            Box("Arm" + side, Bone(body, "Hips/Torso/UpperArm" + side), new Vector3(0f, -0.14f, 0f), new Vector3(0.09f, 0.28f, 0.09f), _skin);
            Box("ForeArm" + side, Bone(body, $"Hips/Torso/UpperArm{side}/ForeArm{side}"), new Vector3(0f, -0.13f, 0f), new Vector3(0.08f, 0.26f, 0.08f), _skin);
        }
        Box("Pelvis", Bone(body, "Hips"), new Vector3(0f, -0.02f, 0f), new Vector3(0.34f, 0.14f, 0.2f), _pants);
    }

    private static BodyEquipmentPart Part(EquipmentPartType type, Transform parent, AnimatorController controller,
        IReadOnlyList<EquipmentData> records, WeaponPointInEquipmentPart weapon, PersonEquipView view, List<Transform> holsters)
    {
        var holder = Node(type.ToString(), parent, Vector3.Zero);
        var part = holder.AddComponent<BodyEquipmentPart>();
        part._parType = type;
        var bare = Piece("Bare", holder.Transform, controller);
        // A null record asks for the bare look. This piece stays active, while the item models
        // below are switched off.
        Dress(bare, type, null, weapon, view, holsters);
        part._baseAnimator = bare.GetComponent<Animator>();
        // A record whose kind is not in the slot table matches no slot and gets no model. Helmets
        // and hats both map to the head, so they share one holder.
        foreach (var record in records.Where(r => _slotOfKind.TryGetValue(r.PartEnum, out var slot) && slot == type))
        {
            // The node carries the record's store model name, so each model can be told apart by
            // it.
            var model = Piece(record.PrefabStoreName, holder.Transform, controller);
            Dress(model, type, record, weapon, view, holsters);
            model.SetActive(false);
            part._partAnimators.Add(model.GetComponent<Animator>()!);
        }
        return part;
    }

    // The shapes of a piece: the bare look of the part, or the item's in its quality's colour.
    private static void Dress(SceneObject piece, EquipmentPartType type, EquipmentData? item, WeaponPointInEquipmentPart weapon, PersonEquipView view, List<Transform> holsters)
    {
        // The white of a bare piece is only a filler: each case below picks its own skin, hair or
        // cloth colour when there is no item.
        var colour = item is null ? Color.White : Tint(item);
        var head = Bone(piece, "Hips/Torso/Head");
        var torso = Bone(piece, "Hips/Torso");
        switch (type)
        {
            case EquipmentPartType.Face:
                if (item is null) Box("Nose", head, new Vector3(0f, 0.06f, 0.19f), new Vector3(0.04f, 0.06f, 0.04f), _skin);
                else Box("Mask", head, new Vector3(0f, 0.0f, 0.12f), new Vector3(0.36f, 0.18f, 0.2f), colour);
                break;
            case EquipmentPartType.Eyes:
                // One loop makes both looks: small dark eyes when bare, larger lenses at the same
                // two places when glasses are worn.
                foreach (var x in new[] { -0.07f, 0.07f })
                    Box(item is null ? "Eye" : "Lens", head, new Vector3(x, 0.11f, 0.19f), item is null ? new Vector3(0.04f, 0.03f, 0.02f) : new Vector3(0.11f, 0.06f, 0.03f), item is null ? _dark : new Color(0.1f, 0.12f, 0.16f));
                if (item is not null) Box("Frame", head, new Vector3(0f, 0.14f, 0.2f), new Vector3(0.3f, 0.02f, 0.03f), colour);
                break;
            case EquipmentPartType.Head:
                if (item is null) Box("Hair", head, new Vector3(0f, 0.22f, -0.02f), new Vector3(0.36f, 0.1f, 0.36f), _hair);
                else if (item.PartEnum == EquipmentPartEnum.Helmet) Ball("Helmet", head, new Vector3(0f, 0.17f, 0f), 0.46f, colour);
                else
                {
                    Box("Cap", head, new Vector3(0f, 0.22f, 0f), new Vector3(0.4f, 0.12f, 0.4f), colour);
                    Box("Brim", head, new Vector3(0f, 0.17f, 0.22f), new Vector3(0.36f, 0.03f, 0.16f), colour * 0.8f);
                }
                break;
            case EquipmentPartType.UpperBody:
                UpperBody(piece, torso, item, colour, weapon, view);
                break;
            case EquipmentPartType.Hands:
                // The hand hangs from the forearm, so it follows the elbow; a glove is the same
                // box made larger.
                foreach (var side in new[] { "L", "R" })
                    Box("Hand" + side, Bone(piece, $"Hips/Torso/UpperArm{side}/ForeArm{side}"), new Vector3(0f, -0.3f, 0f), item is null ? new Vector3(0.08f, 0.1f, 0.08f) : new Vector3(0.1f, 0.13f, 0.1f), item is null ? _skin : colour);
                break;
            case EquipmentPartType.LowerBody:
                foreach (var side in new[] { "L", "R" })
                {
                    // Trousers are 0.02 wider than the bare legs, and the shins take 0.02 off
                    // either width: 0.11 bare, 0.13 dressed.
                    var wide = item is null ? 0.13f : 0.15f;
                    Box("Thigh" + side, Bone(piece, "Hips/Thigh" + side), new Vector3(0f, -0.23f, 0f), new Vector3(wide, 0.46f, wide), item is null ? _pants : colour);
                    Box("Shin" + side, Bone(piece, $"Hips/Thigh{side}/Shin{side}"), new Vector3(0f, -0.2f, 0f), new Vector3(wide - 0.02f, 0.42f, wide - 0.02f), item is null ? _pants : colour);
                }
                // Every lower-body piece gets its own holster, bare legs included, so three pairs
                // of trousers give four holsters.
                holsters.Add(Node("Holster", Bone(piece, "Hips"), new Vector3(0.2f, -0.12f, 0f)).Transform);
                break;
            case EquipmentPartType.Feet:
                // The shoes hang from the shins. With the hips at 1 and the knee 0.47 lower, an
                // offset of -0.46 puts them at a height of 0.07.
                foreach (var side in new[] { "L", "R" })
                    Box("Shoe" + side, Bone(piece, $"Hips/Thigh{side}/Shin{side}"), new Vector3(0f, -0.46f, 0.04f), item is null ? new Vector3(0.12f, 0.08f, 0.22f) : new Vector3(0.14f, 0.12f, 0.26f), item is null ? _boots : colour);
                break;
        }
    }

    // The chest piece carries the rifle's anchor on its back and a holder for the badge.
    private static void UpperBody(SceneObject piece, Transform torso, EquipmentData? item, Color colour, WeaponPointInEquipmentPart weapon, PersonEquipView view)
    {
        var chest = item is null ? _shirt : colour;
        // A vest makes the chest thicker. The plate, the weapon anchor and the badge holder are
        // all placed from this depth, so they move with it.
        var depth = item?.PartEnum == EquipmentPartEnum.Vest ? 0.28f : 0.24f;
        Box("Chest", torso, new Vector3(0f, 0.27f, 0f), new Vector3(0.46f, 0.56f, depth), chest);
        // The plate is centred on the chest's front face, at z 0.14 for the vest, so that it
        // stands out from it.
        if (item?.PartEnum == EquipmentPartEnum.Vest)
            Box("Plate", torso, new Vector3(0f, 0.32f, depth / 2f), new Vector3(0.32f, 0.3f, 0.03f), colour * 0.75f);
        // Only the jacket has sleeves; at 0.12 wide they enclose the body's arms, which are 0.09.
        if (item?.PartEnum == EquipmentPartEnum.Jacket)
            foreach (var side in new[] { "L", "R" })
                Box("Sleeve" + side, Bone(piece, "Hips/Torso/UpperArm" + side), new Vector3(0f, -0.14f, 0f), new Vector3(0.12f, 0.3f, 0.12f), colour);
        // The anchor lies 0.05 behind the back of the chest: z -0.19 with a vest, -0.17 otherwise.
        var back = Node("WeaponBack", torso, new Vector3(0f, 0.3f, -depth / 2f - 0.05f)).Transform;
        // Each upper-body piece adds one point to the default list and one badge holder, in the
        // order the pieces are made: the bare one first, then the records.
        weapon._defaultWeaponPoint._weaponPoint.Add(new WeaponPointInEquipmentPart.WeaponPointInPart
        {
            _weaponInstance = back,
            localAngle = new Vector3(0f, 90f, 40f),
            localScale = new Vector3(0.9f),
        });
        // Kept 0.01 in front of the chest, at z 0.15 with a vest and 0.13 otherwise, so the badge
        // is not buried in it.
        view._otherHuiZhangParent.Add(Node("BadgeHolder", torso, new Vector3(0.12f, 0.42f, depth / 2f + 0.01f)).Transform);
    }

    // Pistols ride on the right hip, on the trousers or the bare legs: every pistol of the arsenal gets that content; rifles keep the default carry on the back.
    // The pistol models are built at their true size, which is already small beside the body.
    private static void PistolContents(WeaponPointInEquipmentPart weapon, List<Transform> holsters)
    {
        // Without loaded data there are no pistols to list, so no special points are added and
        // only the default ones on the back remain.
        if (!DataAssets.IsLoaded) return;
        // Each pistol gets one point for every holster, so four holsters give it four. Its key is
        // the person model's name without "_Person", so a model called "Abc_Person" is listed as
        // "Abc".
        foreach (var pistol in DataAssets.All<WeaponData>().Where(w => w.WeaponCategory == WeaponData.Category.Pistol))
            weapon._SpecialWeaponPoint.Add(new WeaponPointInEquipmentPart.WeaponPointPartContent
            {
                _weaponName = pistol.PrefabInPersonName.Replace("_Person", "", StringComparison.Ordinal),
                _weaponPoint = [.. holsters.Select(h => new WeaponPointInEquipmentPart.WeaponPointInPart { _weaponInstance = h, localAngle = new Vector3(90f, 0f, 0f), localScale = Vector3.One })],
            });
    }

    /// <summary>
    /// There is a single badge for the whole character. It starts hidden under the turntable, and
    /// the holders on the upper-body pieces are the places it can go.
    /// </summary>
    private static SceneObject Badge(Transform parent)
    {
        var badge = Node("Badge", parent, Vector3.Zero);
        Box("Shield", badge.Transform, Vector3.Zero, new Vector3(0.09f, 0.11f, 0.02f), new Color(0.95f, 0.75f, 0.25f));
        // Set forward by 0.012 so that the star stands out from the shield's front.
        Box("Star", badge.Transform, new Vector3(0f, 0f, 0.012f), new Vector3(0.04f, 0.04f, 0.01f), new Color(0.75f, 0.2f, 0.15f));
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Darkens the quality's colour to 80 percent and then sets alpha back to 1, so the scaling
    /// cannot make the item see-through. Without a manager, white becomes a light grey of 0.8.
    /// </summary>
    private static Color Tint(EquipmentData item) =>
        ((EquipmentManager.Instance?.GetQualityColor(item.Quality) ?? Color.White) * 0.8f) with { A = 1f };
}
