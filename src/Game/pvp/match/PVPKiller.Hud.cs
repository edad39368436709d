using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

// The HUD pieces a bot owns: its mark, name plate, damage piece, direction arrow, and whether it is in view.
public partial class PVPKiller
{
    // The on-screen test runs in one fixed step out of this many.
    private const int ScreenTestEvery = 30;

    public SceneObject? arrowObj;
    public PVPKillerName? nameObj;
    public PVPKillerBlood? blood;
    public PVPKillerArrow? directionObj;
    public int preArrowType;
    public bool mShowDirection;

    public bool isShowDirection
    {
        get => mShowDirection;
        set => ShowDirection(value);
    }

    /// <summary>Shows the attacker mark (1) or the killer mark (2) over the bot's head.</summary>
    public override void ShowArrow(int type)
    {
        if (type != preArrowType && arrowObj.IsAlive())
        {
            Destroy(arrowObj);
            arrowObj = null;
        }
        preArrowType = type;
        if (arrowObj.IsAlive()) arrowObj!.SetActive(true);
        else if (MarkPanel.Instance is { } marks && HeadTra is { } head) arrowObj = marks.ShowMarkPVP(type, head, this);
    }

    public void HideArrow()
    {
        if (arrowObj.IsAlive()) arrowObj!.SetActive(false);
    }

    public void ShowName()
    {
        if (!nameObj.IsAlive()) nameObj = LevelController.Instance?.HUD?.GetPVPNameObj();
        nameObj?.Show(this);
    }

    /// <summary>The damage of the player's hit (before the head or body factor) over the bot, with its health bar.</summary>
    public void ShowBlood(int damage, KillType type)
    {
        if (!blood.IsAlive()) blood = LevelController.Instance?.HUD?.GetPVPKillerHpObj();
        blood?.Show(this, damage, type);
    }

    public void ShowDirection(bool on)
    {
        mShowDirection = on;
        if (on && !directionObj.IsAlive())
        {
            directionObj = LevelController.Instance?.HUD?.GetDirectionArrowObj();
            directionObj?.Begin(this);
        }
        else if (directionObj.IsAlive())
        {
            directionObj!.SceneObject.SetActive(on);
        }
    }

    // A bot counts as in view when it is on the real screen, in front of the camera and sees the player.
    protected override void FixedUpdate()
    {
        if (Time.FrameCount % ScreenTestEvery != 0) return;
        if (PVPLevelController.Instance is not { } level || level.HUD is null || Camera.Main is not { } camera) return;
        if (InView(camera.WorldToScreenPoint(Transform.Position), Screen.Width, Screen.Height)
            && level._pvpPlayer is { } player && TargetTest(player.Transform.Position))
            level.AddToScreenList(this);
        else level.RemoveFromScreenList(this);
    }

    public static bool InView(Vector3 screen, float width, float height) =>
        screen.Z >= 0f && screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height;
}
