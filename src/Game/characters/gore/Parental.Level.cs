using Engine.Core;

public partial class Parental
{
    /// <summary>One gore level's effect templates; a hit and a kill show the same burst.</summary>
    public sealed class Level
    {
        public SceneObject? _normalHit;
        public SceneObject? _killCamHit;
        public SceneObject? _wallFX;
        public SceneObject? _groundFX;

        public SceneObject? DamageHit => _normalHit;

        public SceneObject? KillHit => _normalHit;

        public SceneObject? KillCamHit => _killCamHit;

        public SceneObject? WallFX => _wallFX;

        public SceneObject? GroundFX => _groundFX;
    }
}
