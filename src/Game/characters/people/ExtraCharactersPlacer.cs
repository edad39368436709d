using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// Shows a share of the level's optional characters, as many as the quality level allows, picked
/// among those near the player and in front of it, so the crowd never pops up behind the player.
/// </summary>
public class ExtraCharactersPlacer : Component
{
    public List<Transform> _extras = [];
    public int _numExtras;
    public int _maxDistance;

    private Player.CharacterShooter? _character;
    private int _maxExtras;

    protected override void Start()
    {
        _character = FindObjectOfType<Player.CharacterShooter>();
        if (_character is null) return;
        _maxExtras = _numExtras * (App.Quality?.ExtraCharactersPercent ?? 0) / 100;

        var player = _character.Transform;
        var candidates = new List<Transform>();
        foreach (var extra in _extras)
        {
            var offset = extra.Position - player.Position;
            if (offset.Length() > _maxDistance) continue;
            var direction = offset.LengthSquared() > 0f ? Vector3.Normalize(offset) : Vector3.Zero;
            if (Vector3.Dot(direction, player.Forward) < 0f) continue;
            candidates.Add(extra);
        }
        if (candidates.Count >= _maxExtras)
        {
            for (var i = 0; i < candidates.Count; i++)
            {
                var j = Rand.Range(i, candidates.Count);
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            }
            candidates.RemoveRange(_maxExtras, candidates.Count - _maxExtras);
        }
        foreach (var shown in candidates) shown.SceneObject.SetActive(true);
    }
}
