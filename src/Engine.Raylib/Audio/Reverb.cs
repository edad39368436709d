namespace Engine.Raylib.Audio;

/// <summary>
/// A small room echo: four feedback delays per ear, of lengths that share no rhythm, so the
/// tail sounds like walls rather than a repeat. It keeps its tail between buffers.
/// </summary>
internal sealed class Reverb
{
    private static readonly double[] _delaySeconds = [0.0297, 0.0371, 0.0411, 0.0437];

    private float[][] _lines = [];
    private int[] _at = [];
    private int _rate;

    /// <summary>Adds the echo of <paramref name="send"/> (stereo, interleaved) onto <paramref name="stereo"/>, ringing with <paramref name="decay"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> stereo, int rate, float decay)
    {
        if (rate != _rate) Resize(rate);
        var count = _delaySeconds.Length;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            for (var ear = 0; ear < 2; ear++)
            {
                var input = send[i + ear];
                var sum = 0f;
                for (var d = 0; d < count; d++)
                {
                    // The right ear's lines are offset by half their set, so the echo is wide.
                    var line = _lines[ear * count + d];
                    ref var at = ref _at[ear * count + d];
                    var echoed = line[at];
                    line[at] = input + echoed * decay;
                    at = at + 1 == line.Length ? 0 : at + 1;
                    sum += echoed;
                }
                stereo[i + ear] += sum / count;
            }
        }
    }

    private void Resize(int rate)
    {
        _rate = rate;
        var count = _delaySeconds.Length;
        _lines = new float[count * 2][];
        _at = new int[count * 2];
        for (var ear = 0; ear < 2; ear++)
            for (var d = 0; d < count; d++)
                _lines[ear * count + d] = new float[(int)(_delaySeconds[(d + ear * 2) % count] * rate) + ear * 7 + 1];
    }
}
