/*
 * Builds the title screen's objects in code and returns the Home component with its widget
 * references filled in. Build creates an inactive root, hangs the picture, logo, buttons and
 * download bar under it, then adds Home and assigns the fields; each click handler is given as a
 * receiving object plus a method name. Logo draws the emblem, name and flames and gives
 * HomeLogoControl an Animator, whose two clips LogoController writes as key curves. Clips and
 * control meet through shared names: the state constants, and ShowFires, which the clips call as
 * an event.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The title screen at 1280×720: the logo (a reticle emblem, the name and three flames) over the
/// top city's picture, the start button or the first mission's download bar, the video bonus, the
/// exit and gift-code buttons and the player's id.
/// </summary>
internal static class HomeLayout
{
    /// <summary>
    /// The logo's resting height, used both to place it and as the last PositionY key of the
    /// entrance, so that the two cannot drift apart.
    /// </summary>
    private const float LogoY = 262f;

    public static Home Build(Transform parent, TutorialPopups director)
    {
        // The root stays inactive for the whole method; activating it is left to the code that
        // shows the screen.
        var obj = PopupParts.Child("Home", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -60f, 0f));

        var picture = PopupParts.Child("HomePicture", obj.Transform, 0f, 0f);
        // The frame is 12 units larger than the picture each way and one depth below it, which
        // leaves a border 6 wide.
        PopupParts.Block("Frame", picture.Transform, 0f, 0f, 572f, 328f, MenusKit.Accent, depth: 1);
        var texture = PopupParts.Child("Picture", picture.Transform).AddComponent<TextureWidget>();
        (texture.Width, texture.Height, texture.Depth) = (560f, 316f, 2);
        texture.SceneObject.AddComponent<RegionHomePicture>();

        var logo = Logo(obj.Transform);
        // This click goes to the tutorial director's object, unlike the exit and gift-code
        // buttons, whose target is the screen's own root.
        var start = MenusKit.Button("Start", obj.Transform, 0f, -245f, 300f, 76f, MenusKit.Accent, director.SceneObject, nameof(TutorialPopups.OnClickStart), "HomeStart", fontSize: 32f);

        // Takes the start button's place at (0, -245) and starts hidden, since the two would
        // overlap if both were shown.
        var bar = PopupParts.Child("LoadProgressBar", obj.Transform, 0f, -245f, active: false);
        var track = MenusKit.Sprite("Track", bar.Transform, "button", 0f, 0f, 520f, 30f, depth: 6);
        (track.Type, track.Color) = (SpriteType.Sliced, MenusKit.Dark);
        // 5 units short of the track at each end; the fill amount of 0 makes the bar start empty.
        var fill = MenusKit.Sprite("Fill", bar.Transform, "button", 0f, 0f, 510f, 22f, depth: 7);
        (fill.Type, fill.Color, fill.FillDirection, fill.FillAmount) = (SpriteType.Filled, MenusKit.Accent, FillDirection.Horizontal, 0f);
        var barText = MenusKit.Text("Text", bar.Transform, "", 0f, 36f, 22f, MenusKit.Ink);

        var home = obj.AddComponent<Home>();
        (home._homoLogoControl, home._homePicture, home._btnStart, home._loadProgressBar) = (logo, picture, start.Button, bar);
        (home._loadProgress, home._loadProgressText) = (fill, barText);
        home._UID = MenusKit.Text("UID", obj.Transform, "", -420f, -330f, 18f, MenusKit.Dim);
        home.btnExit = MenusKit.Button("Exit", obj.Transform, 540f, -315f, 160f, 56f, MenusKit.Quiet, obj, nameof(Home.OnClickToExit), "HomeExit").Button;
        home.btnCDKey = MenusKit.Button("GiftCode", obj.Transform, 360f, -315f, 180f, 56f, MenusKit.Quiet, obj, nameof(Home.OnClickToGiftCode), "HomeGiftCode", "gift").Button;
        home.btnRestore = MenusKit.Button("Restore", obj.Transform, 180f, -315f, 160f, 56f, MenusKit.Quiet, null, "", "HomeRestore").Button;
        home._facebookButton = MenusKit.Button("Share", obj.Transform, -360f, -245f, 200f, 64f, MenusKit.Quiet, obj, nameof(Home.FacebookConnect), "HomeShare").Button;
        var video = MenusKit.Button("VideoBonus", obj.Transform, 440f, -245f, 250f, 64f, MenusKit.Go, obj, nameof(Home.OnClickToWatchVideo), "HomeVideoBonus", "play");
        home._watchVideoButton = video.Button;
        // A child of the video button, so the reward amount is hidden whenever the button is.
        home.diamondsNum = MenusKit.Text("Reward", video.Button.Transform, "", 0f, 46f, 18f, MenusKit.Ink);
        VideoCurrencyButton(obj);
        return home;
    }

    // The cover's diamonds-for-a-video button: it never becomes pressable in this edition, so it stays hidden.
    private static void VideoCurrencyButton(SceneObject home)
    {
        var (button, _) = MenusKit.Button("VideoCurrency", home.Transform, 440f, -170f, 250f, 56f, MenusKit.Go, home, nameof(VideoCurrency.OnClickToWatch), "VideoCurrencyButton", "diamond");
        // Sits on the root because that is the target the button above names for OnClickToWatch.
        var currency = home.AddComponent<VideoCurrency>();
        (currency._watchButton, currency._hideWhenNotAvailable) = (button.GetComponent<Engine.UI.Button>(), true);
        currency._currencyData = Engine.Assets.DataAssets.Find<ItemData>("HardCurrency");
    }

    private static HomeLogoControl Logo(Transform parent)
    {
        var obj = PopupParts.Child("Logo", parent, 0f, LogoY);
        MenusKit.Sprite("Emblem", obj.Transform, "emblem", -250f, 0f, 110f, 110f, depth: 9);
        var name = MenusKit.Text("Name", obj.Transform, "SplashTitle", 40f, 4f, 96f, MenusKit.Ink, depth: 9);
        name.Effect = TextEffect.Shadow;
        var control = obj.AddComponent<HomeLogoControl>();
        // The flames are children of the logo, so they follow the entrance and the idle scaling
        // without curves of their own.
        control._fireEffect1 = Flame(obj.Transform, "Fire1", -250f, 62f);
        control._fireEffect2 = Flame(obj.Transform, "Fire2", -300f, 30f);
        control._fireEffect3 = Flame(obj.Transform, "Fire3", 290f, 40f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = LogoController();
        control._logoAni = animator;
        return control;
    }

    private static SceneObject Flame(Transform parent, string name, float x, float y) =>
        MenusKit.Sprite(name, parent, "flame", x, y, 28f, 42f, depth: 10).SceneObject;

    // The entrance drops the logo in, overshoots and settles, then lights the flames and breathes.
    private static AnimatorController LogoController()
    {
        var appear = new AnimationClip(HomeLogoControl.AppearState) { Length = 0.7f, WrapMode = WrapMode.Once };
        // Both axes get the same keys, which keeps the proportions: 0.4 at the start, 1.08 at 0.45
        // s, 1 at the end.
        foreach (var axis in new[] { ClipProperty.ScaleX, ClipProperty.ScaleY })
            appear.Curves.Add(new ClipCurve { Property = axis, Curve = new Curve(new CurveKey(0f, 0.4f), new CurveKey(0.45f, 1.08f), new CurveKey(0.7f, 1f)) });
        // With LogoY at 262 the logo falls from 322 to 256, then rises to rest at 262.
        appear.Curves.Add(new ClipCurve { Property = ClipProperty.PositionY, Curve = new Curve(new CurveKey(0f, LogoY + 60f), new CurveKey(0.45f, LogoY - 6f), new CurveKey(0.7f, LogoY)) });
        // Set just inside the 0.7 s clip, so the flames light as the logo settles.
        appear.Events.Add(new AnimationEvent { Time = 0.69f, Function = nameof(HomeLogoControl.ShowFires) });

        var idle = new AnimationClip(HomeLogoControl.IdleState) { Length = 2.4f, WrapMode = WrapMode.Loop };
        // The first and last keys are both 1, so the loop restarts without a jump.
        foreach (var axis in new[] { ClipProperty.ScaleX, ClipProperty.ScaleY })
            idle.Curves.Add(new ClipCurve { Property = axis, Curve = new Curve(new CurveKey(0f, 1f), new CurveKey(1.2f, 1.03f), new CurveKey(2.4f, 1f)) });
        // Idle lights the flames too, because OnEnable hides them and ShowIdle can start this
        // state without the entrance. Repeating it on each loop changes nothing.
        idle.Events.Add(new AnimationEvent { Time = 0f, Function = nameof(HomeLogoControl.ShowFires) });

        // Idle is the default, so the entrance plays only when ShowAppear asks for it.
        var layer = new AnimatorLayer { DefaultState = HomeLogoControl.IdleState };
        layer.States.Add(new AnimatorState
        {
            Name = HomeLogoControl.AppearState,
            Clip = appear,
            Transitions = [new AnimatorTransition { To = HomeLogoControl.IdleState, HasExitTime = true, ExitTime = 1f }],
        });
        layer.States.Add(new AnimatorState { Name = HomeLogoControl.IdleState, Clip = idle });
        var controller = new AnimatorController("HomeLogo");
        controller.Layers.Add(layer);
        return controller;
    }
}
