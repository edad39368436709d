using System.Text.Json;
using Engine;

namespace SimulatedAndroid;

/// <summary>
/// The simulated rank service's boards, kept in one file in the data directory. The file is replaced
/// whole through a temporary one, so a crash mid-write leaves the last boards readable.
/// </summary>
internal sealed class RankBoardStore(string fileName)
{
    private Dictionary<string, RankBoard>? _boards;

    public RankBoard Board(string name)
    {
        var boards = _boards ??= Load();
        if (!boards.TryGetValue(name, out var board)) boards[name] = board = new RankBoard();
        return board;
    }

    public void Save()
    {
        try
        {
            DesignerTableFiles.Write(fileName, JsonSerializer.Serialize(_boards ??= Load()));
        }
        catch (IOException e)
        {
            Log.Warning("Simulated rank service: the boards could not be written: " + e.Message);
        }
    }

    private Dictionary<string, RankBoard> Load()
    {
        try
        {
            var text = DesignerTableFiles.Read(fileName);
            if (text is not null && JsonSerializer.Deserialize<Dictionary<string, RankBoard>>(text) is { } boards)
                return new(boards, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            // An unreadable file starts the service afresh rather than stopping the game.
            Log.Warning("Simulated rank service: the boards could not be read: " + e.Message);
        }
        return new(StringComparer.Ordinal);
    }
}
