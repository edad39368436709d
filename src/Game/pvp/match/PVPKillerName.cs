/*
 * Show fills the plate from the bot's user info and sets dt; Update keeps the plate at the bot's
 * head and counts dt down, and another Show starts the three seconds again.
 */
using Engine;
using Engine.Core;
using Engine.UI;

/// <summary>The name plate over a bot the player hit: the opponent's nickname and flag, for three seconds.</summary>
public class PVPKillerName : Component
{
    public const float ShowTime = 3f;

    public TextureWidget? _country;
    public Label? _name;
    public PVPKiller? _pvpKiller;
    public float dt;

    public void Show(PVPKiller bot)
    {
        _pvpKiller = bot;
        SceneObject.SetActive(true);
        if (_name is not null) _name.Text = bot.KillerInfo?.nickname ?? "";
        if (_country is not null) _country.MainTexture = CountryManager.GetCountryFlag(bot.KillerInfo?.country ?? "");
        dt = ShowTime;
    }

    protected override void Update()
    {
        if (_pvpKiller?.HeadTra is { } head) PVPHudFollow.Follow(Transform, head);
        dt -= Time.DeltaTime;
        // A bot that goes inactive takes its plate down before the time is up.
        if (dt <= 0f || _pvpKiller is null || !_pvpKiller.SceneObject.ActiveInHierarchy) SceneObject.SetActive(false);
    }
}
