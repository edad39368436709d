/*
 * Keeps one reusable fade action, which also holds the picture, and shows it as an overlay on the
 * renderer. Each FadeIn, FadeOut and FadeInOut overload ends in Fade, which rewinds the action and
 * enables the component. Enabling registers the overlay, Update then advances the action each
 * frame, and DrawOverlay paints with the alpha reached. Disabling removes the overlay, so Enabled
 * decides whether anything is drawn.
 */
using Engine;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The game-wide screen fader: a picture (black by default) drawn over the whole screen with the
/// current fade's alpha. It lives across scene loads and switches itself off when no fade runs.
/// </summary>
public class PradixCameraFade : PradixInstanceMono<PradixCameraFade>, IOverlayDrawer
{
    private const float DefaultDuration = 0.5f;

    public Color guiColor = Color.White;

    /// <summary>Where the overlay is drawn, in screen pixels from the top left.</summary>
    public Rect guiRect;

    public PradixCameraFadeAction? fadeAction;

    private bool _set;

    protected override void OnInstance()
    {
        if (_set) return;
        _set = true;
        DontDestroyOnLoad(SceneObject);
        // Has to come before SetTexture, which stores the picture on the action and does nothing
        // while there is none.
        fadeAction = new PradixCameraFadeAlpha { duration = 1f, fadeType = PradixCameraFadeType.InOut, from = 0f, to = 1f };
        SetTexture(Color.Black);
        guiRect = new Rect(0f, 0f, Screen.Width, Screen.Height);
        Enabled = false;
    }

    public void FadeIn(Action? callback) => Fade(PradixCameraFadeType.In, DefaultDuration, callback);

    public void FadeIn(float duration, Action? callback) => Fade(PradixCameraFadeType.In, duration, callback);

    public void FadeOut(Action? callback) => Fade(PradixCameraFadeType.Out, DefaultDuration, callback);

    public void FadeOut(float duration, Action? callback) => Fade(PradixCameraFadeType.Out, duration, callback);

    public void FadeInOut(Action? callback) => Fade(PradixCameraFadeType.InOut, DefaultDuration, callback);

    public void FadeInOut(float duration, Action? callback) => Fade(PradixCameraFadeType.InOut, duration, callback);

    /// <summary>
    /// Restarts the shared action, so a fade begun during another takes over and the earlier
    /// callback is dropped. timeCurr must return to 0 because Advance does nothing once it has
    /// reached the duration.
    /// </summary>
    public void Fade(PradixCameraFadeType type, float duration, Action? callback)
    {
        var action = fadeAction ??= new PradixCameraFadeAlpha();
        action.fadeType = type;
        action.duration = duration;
        action.callback = callback;
        action.progress = 0f;
        action.timeCurr = 0f;
        action.enabled = true;
        action.OnFade();
        Enabled = true;
    }

    /// <summary>Makes the overlay a plain colour.</summary>
    public void SetTexture(Color color)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, color);
        texture.Apply();
        SetTexture(texture);
    }

    public void SetTexture(Texture texture)
    {
        if (fadeAction is not null) fadeAction.texture = texture;
    }

    public void SetRect(float width, float height) => guiRect = new Rect(guiRect.X, guiRect.Y, width, height);

    protected override void OnEnable() => RenderWorld.Current.AddOverlay(this, order: int.MaxValue - 1);

    protected override void OnDisable() => RenderWorld.Current.RemoveOverlay(this);

    protected override void Update()
    {
        // A finished In fade leaves its action enabled, which keeps the cover up until another
        // fade starts.
        if (fadeAction is { enabled: true } action) action.Advance(Time.DeltaTime);
        else Enabled = false;
    }

    public void DrawOverlay(ICanvas canvas)
    {
        if (fadeAction is not { texture: { } texture } action) return;
        // Turns the top-left rectangle into one measured from the bottom: 100 high at Y 0 on a
        // canvas 1080 high lands at 980.
        var rect = new Rect(guiRect.X, canvas.Height - guiRect.Y - guiRect.Height, guiRect.Width, guiRect.Height);
        canvas.DrawTexture(texture, rect, new Rect(0f, 0f, 1f, 1f), new Color(guiColor.R, guiColor.G, guiColor.B, guiColor.A * action.alpha));
    }
}
