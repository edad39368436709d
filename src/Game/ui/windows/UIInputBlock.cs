using Engine;
using Engine.Core;
using Engine.UI.Events;

namespace Menu;

/// <summary>
/// The interface's touch input switched off while window transitions run, shared by every window
/// manager of the run: the enabled flags of the input cameras it switched off, and how many
/// blocks are held. Each take first gives back a block still held, so at most one is held.
/// </summary>
internal static class UIInputBlock
{
    private static readonly RunSlot<Dictionary<InputCamera, bool>> _previousCameraEnabled = new();
    private static readonly Framework.RunValue<int> _uiCameraRefCount = new(0);

    public static int RefCount => _uiCameraRefCount.Value;

    public static void Take()
    {
        GiveBack();
        var record = Record;
        if (_uiCameraRefCount.Value == 0)
        {
            var cameras = new List<InputCamera>();
            InputCamera.GetEnabled(cameras);
            foreach (var camera in cameras)
            {
                record[camera] = camera.Enabled;
                camera.Enabled = false;
            }
        }
        // A block that switched nothing off is not counted: otherwise the count would never
        // return to 0 and no later block would switch input off.
        if (record.Count > 0) _uiCameraRefCount.Value++;
    }

    public static void GiveBack()
    {
        var record = Record;
        if (record.Count == 0) return;
        if (--_uiCameraRefCount.Value == 0)
        {
            foreach (var (camera, enabled) in record)
                if (camera.IsAlive() && camera.SceneObject.ActiveInHierarchy) camera.Enabled = enabled;
        }
        record.Clear();
    }

    private static Dictionary<InputCamera, bool> Record => _previousCameraEnabled.Value ??= [];
}
