using Engine.Core;
using Wanted;

namespace Menu;

/// <summary>One wanted card on the screen: its data and the photos of its targets.</summary>
public class WantedCard : Component
{
    [Serialized] internal WantedCardData? _cardData;
    [Serialized] internal WantedPhoto[]? _photos;

    public WantedCardData? Data
    {
        get => _cardData;
        set => _cardData = value;
    }

    /// <summary>The designer's photos; without them every photo showing in the scene, found once.</summary>
    public IReadOnlyList<WantedPhoto> Photos => _photos ??= [.. EngineObject.FindObjectsOfType<WantedPhoto>()];

    public int GetIndex => Transform.GetSiblingIndex();
}
