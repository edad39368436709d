using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Writes what is drawn so far this frame to a PNG. Raylib's own screenshot call keeps only the
/// file name of its path, so the picture is read back and exported here instead.
/// </summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // What is still queued in Raylib's batch is not on the screen yet.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            var written = Rl.ExportImage(image, full);
            Rl.UnloadImage(image);
            if (!written) Log.Error($"The screenshot could not be written to {full}.");
            else Log.Info($"Screenshot written to {full}.");
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
