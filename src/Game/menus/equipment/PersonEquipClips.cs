/*
 * Makes the animation controller for the menus' character entirely from key frames. Controller
 * creates three variants of each role state, and Clip picks the length, wrap mode and pose method
 * for each of them. Walk, Idle and Special write their curves through Add, and Hold supplies the
 * fixed arm angles of the armed variants for the first two. The bone paths and the hips' height
 * must agree with the skeleton that PersonEquipRig.Piece builds, and the state names come from
 * PersonEquipView.GetRoleStateName.
 */
using Engine.Animation;

/// <summary>
/// The menus' character's animation controller, made in code: a walk-in, an idle loop and a
/// special pose, each unarmed, holding a rifle and holding a pistol. The clips move the limbs of
/// the skeleton every body piece shares, so the pieces only need the same clip to stay together.
/// </summary>
public static class PersonEquipClips
{
    public const float EnterLength = 2f;
    public const float IdleLength = 2f;
    public const float SpecialLength = 2.4f;

    /// <summary>
    /// Paths run from the object that carries the animator, so they must spell the node names of
    /// PersonEquipRig.Piece exactly.
    /// </summary>
    private const string Torso = "Hips/Torso";
    private const string Head = "Hips/Torso/Head";
    private const string ArmL = "Hips/Torso/UpperArmL";
    private const string ArmR = "Hips/Torso/UpperArmR";
    private const string ForeArmL = "Hips/Torso/UpperArmL/ForeArmL";
    private const string ForeArmR = "Hips/Torso/UpperArmR/ForeArmR";
    private const string ThighL = "Hips/ThighL";
    private const string ThighR = "Hips/ThighR";
    private const string ShinL = "Hips/ThighL/ShinL";
    private const string ShinR = "Hips/ThighR/ShinR";

    /// <summary>A fresh controller whose first state is the unarmed idle.</summary>
    public static AnimatorController Controller()
    {
        // Both the default and the states take their names from the same function; a name typed by
        // hand could point at no state.
        var layer = new AnimatorLayer { DefaultState = PersonEquipView.GetRoleStateName(PersonEquipView.RoleAniState.Idle, 0) };
        foreach (var state in Enum.GetValues<PersonEquipView.RoleAniState>())
            for (var variant = 0; variant < 3; variant++)
            {
                // Variant 0 is unarmed, 1 holds a rifle and 2 a pistol; the pose methods below
                // branch on these numbers.
                var name = PersonEquipView.GetRoleStateName(state, variant);
                layer.States.Add(new AnimatorState { Name = name, Clip = Clip(name, state, variant) });
            }
        var controller = new AnimatorController("PersonEquipView");
        controller.Layers.Add(layer);
        return controller;
    }

    private static AnimationClip Clip(string name, PersonEquipView.RoleAniState state, int variant)
    {
        var clip = new AnimationClip(name);
        switch (state)
        {
            case PersonEquipView.RoleAniState.Enter:
                (clip.Length, clip.WrapMode) = (EnterLength, WrapMode.Once);
                Walk(clip, variant);
                break;
            case PersonEquipView.RoleAniState.Idle:
                (clip.Length, clip.WrapMode) = (IdleLength, WrapMode.Loop);
                Idle(clip, variant);
                break;
            // Any role state other than Enter and Idle ends up here, so a new enum value would get
            // the special pose until it has its own case.
            default:
                (clip.Length, clip.WrapMode) = (SpecialLength, WrapMode.Once);
                Special(clip, variant);
                break;
        }
        return clip;
    }

    // Four steps in from behind, the arms swinging unless they hold the weapon.
    private static void Walk(AnimationClip clip, int variant)
    {
        // The hips arrive at 1.8 of the 2 seconds and stay at 0 for the rest, so the character
        // stands still before the clip ends.
        Add(clip, "Hips", ClipProperty.PositionZ, (0f, -1.2f), (EnterLength * 0.9f, 0f), (EnterLength, 0f));
        // The values are heights, not offsets: 1 is where PersonEquipRig.Piece puts the hips, and
        // each of the four steps lifts them by 0.03.
        Add(clip, "Hips", ClipProperty.PositionY, (0f, 1f), (0.25f, 1.03f), (0.5f, 1f), (0.75f, 1.03f), (1f, 1f), (1.25f, 1.03f), (1.5f, 1f), (1.75f, 1.03f), (EnterLength, 1f));
        // Opposite signs keep the legs in opposite phase: at 0.5 seconds the left thigh is at -25
        // and the right at 25.
        Add(clip, ThighL, ClipProperty.RotationX, Swing(25f));
        Add(clip, ThighR, ClipProperty.RotationX, Swing(-25f));
        // Each shin bends to 30 at the moment its own thigh reaches -25, which is at 0.5 and 1.5
        // seconds on the left and at 0 and 1 on the right.
        Add(clip, ShinL, ClipProperty.RotationX, (0f, 0f), (0.5f, 30f), (1f, 0f), (1.5f, 30f), (EnterLength * 0.9f, 0f), (EnterLength, 0f));
        Add(clip, ShinR, ClipProperty.RotationX, (0f, 30f), (0.5f, 0f), (1f, 30f), (1.5f, 0f), (EnterLength * 0.9f, 0f), (EnterLength, 0f));
        // Only free arms swing. Hold keys the same rotation of the right arm for both weapons, so
        // swinging there too would put two curves on one property.
        if (variant == 0)
        {
            Add(clip, ArmL, ClipProperty.RotationX, Swing(-20f));
            Add(clip, ArmR, ClipProperty.RotationX, Swing(20f));
        }
        Hold(clip, variant, EnterLength);
    }

    // Breathing: the chest rises and the head turns a little, the hold unchanged.
    private static void Idle(AnimationClip clip, int variant)
    {
        // First and last keys are equal in these curves, so the loop restarts without a jump.
        Add(clip, Torso, ClipProperty.RotationX, (0f, 0f), (IdleLength / 2f, -2f), (IdleLength, 0f));
        Add(clip, Head, ClipProperty.RotationY, (0f, 0f), (IdleLength / 2f, 6f), (IdleLength, 0f));
        if (variant == 0)
        {
            Add(clip, ArmL, ClipProperty.RotationZ, (0f, -6f), (IdleLength / 2f, -9f), (IdleLength, -6f));
            Add(clip, ArmR, ClipProperty.RotationZ, (0f, 6f), (IdleLength / 2f, 9f), (IdleLength, 6f));
        }
        Hold(clip, variant, IdleLength);
    }

    // Unarmed, a salute; with a rifle, it comes up to the shoulder; with a pistol, a two-handed aim.
    private static void Special(AnimationClip clip, int variant)
    {
        // The pose is reached at 0.72 seconds, held until 1.8 and left by 2.4.
        var up = SpecialLength * 0.3f;
        var down = SpecialLength * 0.75f;
        // The torso turns by 25 degrees only with a weapon; unarmed, the same keys hold it at 0.
        Add(clip, Torso, ClipProperty.RotationY, (0f, 0f), (up, variant == 0 ? 0f : -25f), (down, variant == 0 ? 0f : -25f), (SpecialLength, 0f));
        switch (variant)
        {
            case 0:
                Add(clip, ArmR, ClipProperty.RotationX, (0f, 0f), (up, -150f), (down, -150f), (SpecialLength, 0f));
                // Starts and ends at 6, the angle at which the unarmed idle begins, so the arm
                // does not jump between the two clips.
                Add(clip, ArmR, ClipProperty.RotationZ, (0f, 6f), (up, 40f), (down, 40f), (SpecialLength, 6f));
                Add(clip, ForeArmR, ClipProperty.RotationX, (0f, 0f), (up, -90f), (down, -90f), (SpecialLength, 0f));
                break;
            case 1:
                // The rifle pose starts and ends on the angles of Hold for variant 1 (-30, -50 and
                // -40), so it joins the idle smoothly. Change them in both places.
                Add(clip, ArmR, ClipProperty.RotationX, (0f, -30f), (up, -85f), (down, -85f), (SpecialLength, -30f));
                Add(clip, ArmL, ClipProperty.RotationX, (0f, -50f), (up, -90f), (down, -90f), (SpecialLength, -50f));
                Add(clip, ForeArmL, ClipProperty.RotationX, (0f, -40f), (up, -10f), (down, -10f), (SpecialLength, -40f));
                break;
            default:
                Add(clip, ArmR, ClipProperty.RotationX, (0f, -20f), (up, -90f), (down, -90f), (SpecialLength, -20f));
                Add(clip, ArmL, ClipProperty.RotationX, (0f, 0f), (up, -85f), (down, -85f), (SpecialLength, 0f));
                Add(clip, ArmL, ClipProperty.RotationZ, (0f, -6f), (up, 25f), (down, 25f), (SpecialLength, -6f));
                break;
        }
    }

    // The arms of the weapon holds, kept through a clip the special pose does not touch.
    private static void Hold(AnimationClip clip, int variant, float length)
    {
        // Variant 0 matches neither branch and gets no curves, which leaves its arms to the
        // caller. Two equal keys, at 0 and at the clip's length, keep an angle constant
        // throughout.
        if (variant == 1)
        {
            Add(clip, ArmR, ClipProperty.RotationX, (0f, -30f), (length, -30f));
            Add(clip, ArmL, ClipProperty.RotationX, (0f, -50f), (length, -50f));
            Add(clip, ForeArmL, ClipProperty.RotationX, (0f, -40f), (length, -40f));
        }
        else if (variant == 2)
        {
            Add(clip, ArmR, ClipProperty.RotationX, (0f, -20f), (length, -20f));
            Add(clip, ForeArmR, ClipProperty.RotationX, (0f, -30f), (length, -30f));
        }
    }

    /// <summary>
    /// Alternates between the angle and its opposite every half second, then comes to rest at 1.8
    /// seconds, together with the hips. Swing(25) gives 25, -25, 25, -25, 0, 0.
    /// </summary>
    private static (float, float)[] Swing(float angle) =>
        [(0f, angle), (0.5f, -angle), (1f, angle), (1.5f, -angle), (EnterLength * 0.9f, 0f), (EnterLength, 0f)];

    /// <summary>
    /// Each call adds one curve for one property of one bone and does not look for an existing one,
    /// so a clip should key a pair of path and property once. Callers give the keys in order of
    /// time.
    /// </summary>
    private static void Add(AnimationClip clip, string path, ClipProperty property, params (float Time, float Value)[] keys) =>
        clip.Curves.Add(new ClipCurve { Path = path, Property = property, Curve = new Curve([.. keys.Select(k => new CurveKey(k.Time, k.Value))]) });
}
