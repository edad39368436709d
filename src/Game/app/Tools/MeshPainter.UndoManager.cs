using Engine.Maths;
using Engine.Rendering;

public static class MeshPainter
{
    /// <summary>
    /// The painter's undo history: up to <see cref="MaxUndo"/> saved copies of painted textures.
    /// Once full, new copies overwrite the oldest in turn, so the history is a ring.
    /// </summary>
    public sealed class UndoManager
    {
        public const int MaxUndo = 20;

        private readonly List<(Texture2D Texture, Color[] Pixels)> _undoState = new(MaxUndo);
        private int _step = -1;

        public UndoManager() => Initialized = true;

        public bool Initialized { get; set; }

        /// <summary>Set once an undo or redo has been applied.</summary>
        public bool HasUndoRedoPerformed { get; set; }

        /// <summary>Saves the texture's pixels as they are now in the next slot of the ring.</summary>
        public void Record(Texture2D texture)
        {
            var slot = _undoState.Count == 0 || _step >= _undoState.Count ? 0 : (_step + 1) % MaxUndo;
            var entry = (texture, texture.GetPixels());
            if (_undoState.Count < MaxUndo) _undoState.Insert(slot, entry);
            else _undoState[slot] = entry;
            _step = slot;
        }

        /// <summary>Writes the saved pixels of a slot back into their texture; a slot that holds nothing is ignored.</summary>
        public void RestoreTexture(int step)
        {
            if (step < 0 || step >= _undoState.Count) return;
            var (texture, pixels) = _undoState[step];
            texture.SetPixels(pixels);
            texture.Apply();
        }

        public void UndoRedoPerformed()
        {
            HasUndoRedoPerformed = true;
            RestoreTexture(_step);
        }
    }
}
