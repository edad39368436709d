using Engine.Core;

// The level's settings for its characters: the hit-zone scales, the wall blood switch and the
// pools that keep the characters' blood effects within the quality level's caps.
public partial class LevelController
{
    [Serialized] private float _scaleBodyColliders;
    [Serialized] private float _scaleHeadColliders;
    [Serialized] private bool _disableWallBlood = false;

    private SimpleGameObjectPool? _wallFxPool;
    private SimpleGameObjectPool? _killHitPool;

    public bool DisableWallBlood => _disableWallBlood;

    /// <summary>Scales every character's head hit zone (the characters cross the two factors); 0 leaves it.</summary>
    public float ScalePersonBodyColliders
    {
        get => _scaleBodyColliders;
        set
        {
            _scaleBodyColliders = value;
            UpdatePersonColliders();
        }
    }

    public float ScalePersonHeadColliders
    {
        get => _scaleHeadColliders;
        set
        {
            _scaleHeadColliders = value;
            UpdatePersonColliders();
        }
    }

    /// <summary>Where the people put their wall-impact effects, capped by the quality level.</summary>
    public SimpleGameObjectPool WallFxPool => _wallFxPool ??= NewPool(App.Quality?.MaxWallFx);

    /// <summary>Where the people put their kill-hit effects, capped by the quality level.</summary>
    public SimpleGameObjectPool KillHitPool => _killHitPool ??= NewPool(App.Quality?.MaxKillHits);

    partial void UpdatePersonColliders();

    // Without quality settings (a bare test level) the pool keeps nothing rather than everything.
    private SimpleGameObjectPool NewPool(int? maxObjects) =>
        SceneObject.AddComponent<SimpleGameObjectPool>().WithMaxObjects(maxObjects ?? 0);
}
