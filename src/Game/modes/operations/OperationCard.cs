/*
 * Turns the state flags of one mission card into its looks: Update eases the scale towards
 * TargetSize, while Width changes at once and is read by the strip each frame to place the cards.
 * Setting Data fills the texts and grays a completed mission; the presentation then flips the
 * flags and calls ShowText, ShowNextMission and Finish. The picture is taken up in Update, only
 * when loading is allowed, and kept once it has arrived.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Tweening;

/// <summary>
/// One picture card of the special-operations strip: normal, highlighted, or finished (grayed),
/// its scale easing towards the state's size and its room in the strip following the state's width.
/// </summary>
public class SpecOpsCard : Component, ISpecOpsCard
{
    [Serialized] internal float _hightlightSize = 1.12f;
    [Serialized] internal float _normalSize = 1f;
    [Serialized] internal float _finishedSize = 0.9f;
    [Serialized] internal float _normalWidth = 230f;
    [Serialized] internal float _highlightWidth = 270f;
    [Serialized] internal float _highlightTextWidth = 640f;
    [Serialized] internal float _finishedWidth = 210f;
    [Serialized] internal float _sizeSpeed = 6f;
    [Serialized] internal TextureWidget? _idlePhoto;
    [Serialized] internal TextureWidget? _grayPhoto;
    [Serialized] internal SceneObject? _crossAnim;
    [Serialized] internal SceneObject? _textBox;
    [Serialized] internal Label? _title;
    [Serialized] internal Label? _boxTitle;
    [Serialized] internal Label? _briefing;
    [Serialized] internal Tweener? _fade;
    [Serialized] internal SceneObject? _nextMission;
    private SpecialLevelData? _data;
    private bool _grayed;
    /// <summary>
    /// The velocity SmoothDamp carries from one frame to the next, so it has to outlive the call.
    /// </summary>
    private float _scaleSpeed;
    private Engine.Rendering.Texture? _picture;

    /// <summary>Only the cards of the regions near the player's load their pictures, so far regions stay undownloaded.</summary>
    public bool beLoadPicture;

    public SpecialLevelData? Data
    {
        get => _data;
        set
        {
            _data = value;
            // A null clears the data but leaves the texts and the grayed state as they were.
            if (value is null) return;
            if (_title is not null) _title.Text = value.Title;
            if (_boxTitle is not null) _boxTitle.Text = value.Title;
            if (_briefing is not null) _briefing.Text = Localization.Get(value.MissionCode + "BriefFull");
            Grayed = value.IsCompleted;
        }
    }

    public bool Hightlight { get; set; }

    public bool HightlightWidth { get; set; }

    public bool HightlightTextWidth { get; set; }

    public bool Grayed
    {
        get => _grayed;
        set
        {
            _grayed = value;
            _grayPhoto?.SceneObject.SetActive(value);
        }
    }

    /// <summary>The room the card takes in the strip; the widest state it is in wins.</summary>
    public float Width =>
        HightlightTextWidth ? _highlightTextWidth
        : HightlightWidth ? _highlightWidth
        : Grayed ? _finishedWidth
        : _normalWidth;

    public bool IsPictureReady => _picture is not null;

    /// <summary>
    /// Highlight beats finished: with the default sizes a completed card in focus eases to 1.12,
    /// not 0.9.
    /// </summary>
    private float TargetSize => Hightlight ? _hightlightSize : Grayed ? _finishedSize : _normalSize;

    public void SetLoadPicture(bool load) => beLoadPicture = load;

    public void ShowText()
    {
        if (_textBox is null) return;
        _textBox.SetActive(true);
        foreach (var tween in _textBox.GetComponents<Tweener>())
        {
            // Rewound first, so the opening plays from its start on each call.
            tween.TweenFactor = 0f;
            tween.PlayForward();
        }
    }

    public void ShowNextMission() => _nextMission?.SetActive(true);

    public void FadeOut()
    {
        if (_fade is null) return;
        _fade.TweenFactor = 1f;
        _fade.PlayReverse();
    }

    /// <summary>The cross-out: the grayed copy comes up under the fading picture, without its marker.</summary>
    public void Finish()
    {
        // _grayed is left alone, so Width and TargetSize do not change here; a card the
        // presentation has un-grayed eases back to the normal size, not the finished one, when its
        // highlight ends.
        if (_grayPhoto is not null)
        {
            if (_grayPhoto.Transform.ChildCount > 0) _grayPhoto.Transform.GetChild(0).SceneObject.SetActive(false);
            _grayPhoto.SceneObject.SetActive(true);
        }
        _idlePhoto?.GetComponent<Tweener>()?.PlayForward();
        _crossAnim?.SetActive(true);
    }

    /// <summary>
    /// Puts the text box's tweens in their starting pose and stops them before hiding the box, so
    /// ShowText can open it from there.
    /// </summary>
    protected override void Start()
    {
        if (_textBox is null) return;
        foreach (var tween in _textBox.GetComponents<Tweener>())
        {
            tween.TweenFactor = 0f;
            tween.Sample(0f, false);
            tween.Enabled = false;
        }
        _textBox.SetActive(false);
    }

    protected override void Update()
    {
        var scale = Transform.LocalScale.X;
        var target = TargetSize;
        if (scale != target)
        {
            // The smoothing time is 1 / _sizeSpeed, about 0.17 seconds at the default 6.
            scale = MathUtil.SmoothDamp(scale, target, ref _scaleSpeed, 1f / _sizeSpeed, Time.DeltaTime);
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }
        // Picture is asked for last, so a card that may not load does not touch it, and a null is
        // asked for again next frame. Once _picture is set, a later Data does not change it.
        if (beLoadPicture && _data is not null && _picture is null && _data.Picture is { } picture)
        {
            _picture = picture;
            if (_idlePhoto is not null) _idlePhoto.MainTexture = picture as IUITexture;
            if (_grayPhoto is not null) _grayPhoto.MainTexture = picture as IUITexture;
        }
    }
}
