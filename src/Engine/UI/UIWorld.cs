using Engine.Core;
using Engine.Hosting;
using Engine.UI.Events;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// One running engine's interface: its enabled roots (in the order they were created), its
/// enabled input cameras, its toggle groups, the frame's collected widget tree and the touch
/// routing. Each joins on enable and leaves on disable, so nothing per frame scans all objects.
/// </summary>
internal sealed class UIWorld
{
    private readonly List<UIRoot> _roots = [];
    private readonly Dictionary<int, List<Toggle>> _groups = [];
    private readonly UITree _tree;

    internal UIWorld(EngineHost host)
    {
        _tree = new UITree(host);
        Events = new UIEventSystem(this);
    }

    internal IReadOnlyList<UIRoot> Roots => _roots;

    internal List<InputCamera> InputCameras { get; } = [];

    internal UIEventSystem Events { get; }

    /// <summary>The game's text lookup for localized labels; null shows the keys.</summary>
    internal Func<string, string?>? TextLookup { get; set; }

    internal ITextMeasurer Measurer { get; set; } = new EstimatedTextMeasurer();

    internal static UIWorld For(EngineHost host) => host.Interface;

    internal static UIWorld Current => For(EngineHost.Require());

    internal static UIWorld Of(Component component) => For(component.SceneObject.Host);

    /// <summary>The frame's widgets back to front, shared by touch routing and drawing; callers must not change it.</summary>
    internal List<UITree.Entry> Collect() => _tree.Collect(_roots);

    internal void AddRoot(UIRoot root)
    {
        // Roots keep creation order whatever order they are enabled in: it breaks draw-order ties.
        var id = root.SceneObject.InstanceId;
        var slot = _roots.Count;
        while (slot > 0 && _roots[slot - 1].SceneObject.InstanceId > id) slot--;
        _roots.Insert(slot, root);
        UIChanges.Note();
    }

    internal void RemoveRoot(UIRoot root)
    {
        if (_roots.Remove(root)) UIChanges.Note();
    }

    /// <summary>The toggles filed under a non-zero group, or null when there are none.</summary>
    internal List<Toggle>? ToggleGroup(int group) => _groups.GetValueOrDefault(group);

    internal void FileToggle(Toggle toggle, int group)
    {
        if (group == 0) return;
        if (!_groups.TryGetValue(group, out var members)) _groups[group] = members = [];
        members.Add(toggle);
    }

    internal void UnfileToggle(Toggle toggle, int group)
    {
        if (group != 0 && _groups.TryGetValue(group, out var members)) members.Remove(toggle);
    }
}
