using Engine;
using Engine.Animation;
using Engine.Core;

/// <summary>
/// One body part of the menus' character: the bare piece, or the model of the item worn there,
/// playing the body's animation from the body's own point in it so every piece moves in step.
/// </summary>
public class BodyEquipmentPart : Component
{
    [Serialized] internal EquipmentPartType _parType;
    [Serialized] internal Animator? _baseAnimator;
    [Serialized] internal List<Animator> _partAnimators = [];

    public EquipmentPartType PartType => _parType;

    public void Refresh(string animationName, float normalizedTime, EquipmentData? item)
    {
        if (item is null)
        {
            if (_baseAnimator is not null)
            {
                if (!_baseAnimator.SceneObject.ActiveSelf) _baseAnimator.SceneObject.SetActive(true);
                Play(_baseAnimator, animationName, normalizedTime);
            }
            HidePartAnis();
            return;
        }
        _baseAnimator?.SceneObject.SetActive(false);
        var found = false;
        foreach (var model in _partAnimators)
        {
            if (model.SceneObject.Name == item.PrefabStoreName)
            {
                model.SceneObject.SetActive(true);
                Play(model, animationName, normalizedTime);
                found = true;
            }
            else
            {
                model.SceneObject.SetActive(false);
            }
        }
        if (!found) Log.Error("未找到装备    " + item.PrefabStoreName);
    }

    public void HidePartAnis()
    {
        foreach (var model in _partAnimators) model.SceneObject.SetActive(false);
    }

    private static void Play(Animator animator, string animationName, float normalizedTime)
    {
        // The body plays no role state only before its controller runs; the piece keeps its pose then.
        if (animationName.Length == 0) return;
        animator.Play(animationName, 0, normalizedTime);
        animator.Update(0f);
    }
}
