using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

public partial class RegionData
{
    /// <summary>
    /// What the region's characters may wear: a character without an attachment of its own for a
    /// slot takes a random one of that slot's list for its sex.
    /// </summary>
    public sealed class GlobalAttachments
    {
        [Serialized, JsonInclude] public List<ResourceRef<SceneObject>> AttachToHead = [];
        [Serialized, JsonInclude] public List<ResourceRef<SceneObject>> AttachToBody = [];
        [Serialized, JsonInclude] public List<ResourceRef<SceneObject>> AttachToLeftHand = [];
        [Serialized, JsonInclude] public List<ResourceRef<SceneObject>> AttachToRightHand = [];
        [Serialized, JsonInclude] public List<ResourceRef<SceneObject>> AttachToBelly = [];

        /// <summary>Every template named, slot by slot.</summary>
        public IEnumerable<ResourceRef<SceneObject>> All =>
            AttachToHead.Concat(AttachToBody).Concat(AttachToLeftHand).Concat(AttachToRightHand).Concat(AttachToBelly);
    }
}
