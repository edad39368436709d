using Engine.Core;

/// <summary>
/// The camera framings of one weapon model: where the viewer's camera stands for the whole
/// weapon and for each upgradable part. A marker's own object shows only while it is framed, so
/// it can carry decorations meant for that framing.
/// </summary>
public partial class RifleViewPreset : Component
{
    [Serialized] internal Transform? _baseView;
    [Serialized] internal Transform? _scopeView;
    [Serialized] internal Transform? _bodyView;
    [Serialized] internal Transform? _muzzleView;
    [Serialized] internal Transform? _clipView;
    [Serialized] internal Transform? _gripView;
    [Serialized] internal Transform? _ammoView;

    public Transform? BaseView => _baseView;

    public Transform? ScopeView => _scopeView;

    public Transform? BodyView => _bodyView;

    public Transform? MuzzleView => _muzzleView;

    public Transform? ClipView => _clipView;

    public Transform? GripView => _gripView;

    public Transform? AmmoView => _ammoView;

    /// <summary>The marker of one framing; null for a framing the preset lacks.</summary>
    public Transform? Get(RifleViewEnum view) => view switch
    {
        RifleViewEnum.Base => _baseView,
        RifleViewEnum.Scope => _scopeView,
        RifleViewEnum.Body => _bodyView,
        RifleViewEnum.Muzzle => _muzzleView,
        RifleViewEnum.Clip => _clipView,
        RifleViewEnum.Grip => _gripView,
        RifleViewEnum.Ammo => _ammoView,
        _ => null,
    };

    /// <summary>Shows each marker only when it is the camera's target.</summary>
    public void ShowOnly(Transform? target)
    {
        foreach (var view in Enum.GetValues<RifleViewEnum>())
            if (Get(view) is { } marker) marker.SceneObject.SetActive(ReferenceEquals(marker, target));
    }
}
