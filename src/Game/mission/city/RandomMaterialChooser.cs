using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Gives a decorated object one of its material variants per slot: a candidate of the list is a
/// variant of a slot when its name contains the slot's material's name. In a generated mission
/// the variants come from the mission's seed, elsewhere from the engine's generator.
/// </summary>
public class RandomMaterialChooser : Component
{
    public List<Material> _materialList = [];

    protected override void Awake()
    {
        var renderers = GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Length == 0) return;
        var random = RandomMission.RandomLevelController.Draws;
        var chosen = renderers[0].SharedMaterials;
        for (var slot = 0; slot < chosen.Length; slot++)
        {
            if (chosen[slot] is not { } current) continue;
            var candidates = _materialList.Where(material => material.Name.Contains(current.Name, StringComparison.Ordinal)).ToList();
            if (candidates.Count > 0) chosen[slot] = candidates[random.Range(0, candidates.Count)];
        }
        foreach (var renderer in renderers) renderer.SharedMaterials = chosen;
    }
}
