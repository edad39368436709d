using Engine;
using Engine.Core;

namespace Game.Tests.Mission.Play;

/// <summary>A player's hand on the in-mission dialogs: each one on show is read for a second, then closed.</summary>
internal sealed class DialogReader
{
    private const float ReadingSeconds = 1f;

    private readonly Dictionary<Menu.DialogPopup, float> _shownAt = [];

    /// <summary>True while a dialog is up (and closes it once read); false when nothing is in the way.</summary>
    public bool Read()
    {
        var open = EngineObject.FindObjectsOfType<Menu.DialogPopup>().FirstOrDefault(d => d.SceneObject.ActiveInHierarchy);
        if (open is null) return false;
        var now = Time.RealtimeSinceStartup;
        if (!_shownAt.TryGetValue(open, out var since)) _shownAt[open] = since = now;
        if (now - since >= ReadingSeconds)
        {
            open.Dismiss();
            _shownAt.Remove(open);
        }
        return true;
    }
}
