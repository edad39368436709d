public partial class LevelController
{
    private SimpleGameObjectPool? _wallFxPool;
    private SimpleGameObjectPool? _killHitPool;

    /// <summary>Where the people put their wall-impact effects, capped by the quality level.</summary>
    public SimpleGameObjectPool WallFxPool => _wallFxPool ??= NewPool(App.Quality?.MaxWallFx);

    /// <summary>Where the people put their kill-hit effects, capped by the quality level.</summary>
    public SimpleGameObjectPool KillHitPool => _killHitPool ??= NewPool(App.Quality?.MaxKillHits);

    // Without quality settings (a bare test level) the pool keeps nothing rather than everything.
    private SimpleGameObjectPool NewPool(int? maxObjects) =>
        SceneObject.AddComponent<SimpleGameObjectPool>().WithMaxObjects(maxObjects ?? 0);
}
