/*
 * Show fills the piece for one hit, and Update then runs it each frame: it eases the bar, follows
 * the bot's head and counts dt down until the piece hides itself. A routine started by Show ends
 * the number and the head-shot mark earlier, on its own timer. Calling Show again restarts both
 * timers, so repeated hits keep the piece up.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// The damage piece over a bot the player hit: the hit's damage, a head-shot mark and the bot's
/// health bar. The number and the mark go after a second, the piece after five.
/// </summary>
public class PVPKillerBlood : Component
{
    public const float ShowTime = 5f;
    public const float NumberTime = 1f;

    public SpriteWidget? _blood;
    public Label? _damage;
    public SceneObject? _headShot;
    public SceneObject? _damageNumAni;
    public SceneObject? _headNumAni;
    public PVPKiller? _pvpKiller;
    public float hpPercent = 1f;
    public float dt;

    private Routine? _hideNumber;

    public void Show(PVPKiller bot, int damage, KillType type)
    {
        _pvpKiller = bot;
        PVPHudFollow.Restart(_damageNumAni);
        PVPHudFollow.Restart(_headNumAni);
        SceneObject.SetActive(true);
        if (_damage is not null)
        {
            _damage.SceneObject.SetActive(true);
            _damage.Text = damage.ToString(CultureInfo.CurrentCulture);
        }
        hpPercent = bot.HpPercent;
        _headShot?.SetActive(type == KillType.Head);
        // A hit 0.6 seconds after another would otherwise have its number hidden by the earlier
        // routine after only 0.4 seconds.
        if (_hideNumber is not null) StopRoutine(_hideNumber);
        _hideNumber = StartRoutine(HideNumber());
        dt = ShowTime;
    }

    public void Hide() => SceneObject.SetActive(false);

    private IEnumerator HideNumber()
    {
        yield return Wait.Seconds(NumberTime);
        _damage?.SceneObject.SetActive(false);
        _headShot?.SetActive(false);
        _hideNumber = null;
    }

    protected override void Update()
    {
        // Each frame closes half the remaining gap: from 1 toward 0.6 the bar reads 0.8, 0.7,
        // 0.65.
        if (_blood is not null) _blood.FillAmount = MathUtil.Lerp(_blood.FillAmount, hpPercent, 0.5f);
        if (_pvpKiller?.HeadTra is { } head) PVPHudFollow.Follow(Transform, head);
        dt -= Time.DeltaTime;
        if (dt <= 0f || _pvpKiller is null || !_pvpKiller.SceneObject.ActiveInHierarchy) Hide();
    }
}
