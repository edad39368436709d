using Engine.Core;
using Engine.Rendering;

namespace RandomMission;

/// <summary>
/// One accessory in one colour for every person a generated mission places with attachments:
/// drawn from the mission's seed when the component is created, so a variant keeps its look.
/// It must be created after the mission's controller, whose generator it draws from.
/// </summary>
public partial class RandomAttachment : Component
{
    public List<TargetAttachment> _targetAttachments = [];

    private TargetAttachment? _selectedAttachment;

    public TargetAttachment? SelectedAttachment => _selectedAttachment;

    protected override void Awake()
    {
        if (_targetAttachments.Count == 0) return;
        var random = RandomLevelController.Draws;
        _selectedAttachment = _targetAttachments.Count == 1 ? _targetAttachments[0] : _targetAttachments[random.Range(0, _targetAttachments.Count)];
        // Drawn even for a single colour, so the draws after it do not depend on the palette's size.
        var index = random.Range(0, _selectedAttachment.Colors.Count);
        if (_selectedAttachment.Colors.Count > 0) _selectedAttachment.SelectedColor = _selectedAttachment.Colors[index].Color;
    }

    /// <summary>Fixes a copy of the chosen accessory, in the chosen colour, to <paramref name="person"/>.</summary>
    public void ApplyAttachment(Person.Person person)
    {
        if (_selectedAttachment?.AttachmentPrefab is not { } template) return;
        var copy = Instantiate(template);
        var renderers = copy.GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Length > 0 && renderers[0].Material is { } material)
        {
            material.Color = _selectedAttachment.SelectedColor;
            foreach (var renderer in renderers) renderer.SharedMaterial = material;
        }
        switch (_selectedAttachment.AttachmentLocation)
        {
            case TargetAttachment.Location.Head: person.AttachInstanceToHead(copy); break;
            case TargetAttachment.Location.Body: person.AttachInstanceToBody(copy); break;
            case TargetAttachment.Location.LeftHand: person.AttachInstanceToLeftHand(copy); break;
            case TargetAttachment.Location.RightHand: person.AttachInstanceToRightHand(copy); break;
            default: person.AttachInstanceToBelly(copy); break;
        }
    }
}
