/*
 * Checks how AudioClip reads WAV files and how it builds clips from samples made in code. The
 * loading tests write bytes, mostly from Tones, below the temporary content root and then load
 * them by resource path, without the extension. xunit makes a new instance for each test case, so
 * each one works in its own TempFolders.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TempFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private void WriteSound(string name, byte[] bytes)
    {
        var path = Path.Combine(_folders.ContentRoot, "Resources", "Audio", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The tolerance follows the step of the encoding: 8 bits step by 1/127, so rounding alone can
    /// miss by 1/254, which 1/100 covers. Float needs none.
    /// </summary>
    [Theory]
    [InlineData(8, 1, false, 1 / 100f)]
    [InlineData(16, 1, false, 1 / 30000f)]
    [InlineData(16, 2, false, 1 / 30000f)]
    [InlineData(24, 1, false, 1e-6f)]
    [InlineData(32, 2, false, 1e-6f)]
    [InlineData(32, 2, true, 0f)]
    public void Wav_files_of_each_encoding_read_back_as_their_samples(int bits, int channels, bool asFloat, float tolerance)
    {
        WriteSound("tone.wav", Tones.Wav(0.25f, 8000, channels, bits, asFloat));
        var clip = AudioClip.Load("Audio/tone")!;
        Assert.Equal("tone", clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
        Assert.Equal(2000, clip.Frames);
        Assert.Equal(0.25f, clip.Length, 4);
        var samples = clip.Samples.Span;
        // Samples are interleaved, so channel c of a frame sits at frame * channels + c. Frame
        // 1999 is the last of 0.25 s * 8000 = 2000.
        foreach (var frame in new[] { 0, 3, 777, 1999 })
            for (var c = 0; c < channels; c++)
                Assert.InRange(samples[frame * channels + c] - Tones.Sample(frame, 8000), -tolerance - 1e-7f, tolerance + 1e-7f);
    }

    [Fact]
    public void Clips_are_found_by_their_resource_path_with_non_ascii_names_and_read_once()
    {
        WriteSound("任务开始.wav", Tones.Wav(0.5f));
        var clip = AudioClip.Load("Audio/" + "任务开始");
        Assert.NotNull(clip);
        Assert.Equal("任务开始", clip.Name);
        Assert.Same(clip, AudioClip.Load("Audio/任务开始"));
    }

    [Fact]
    public void Missing_or_unreadable_sounds_give_no_clip_and_a_warning()
    {
        using var capture = Log.Capture();
        Assert.Null(AudioClip.Load("Audio/nothing"));
        Assert.True(capture.Contains(LogLevel.Warning, "Audio/nothing"));

        WriteSound("notes.wav", "just some text"u8.ToArray());
        Assert.Null(AudioClip.Load("Audio/notes"));
        Assert.True(capture.Contains(LogLevel.Warning, "not a RIFF WAVE file"));

        // Offset 32 is the sum of 12 bytes of RIFF header, 12 of LIST chunk and 8 of fmt chunk
        // header.
        var adpcm = Tones.Wav(0.1f);
        adpcm[32] = 2;   // the format field of the fmt chunk: an encoding we do not read
        WriteSound("packed.wav", adpcm);
        Assert.Null(AudioClip.Load("Audio/packed"));
        Assert.True(capture.Contains(LogLevel.Warning, "unsupported encoding 2"));

        // The headers take 56 bytes, so 44 bytes of data remain: 22 frames of 16 bits, or 0.00275
        // s.
        var cut = Tones.Wav(0.5f)[..100];
        WriteSound("cut.wav", cut);
        var partial = AudioClip.Load("Audio/cut")!;
        Assert.True(partial.Length < 0.01f, "a file cut short plays what it holds");
    }

    [Fact]
    public void A_clip_made_in_code_must_fill_whole_frames()
    {
        var clip = AudioClip.Create("beep", new float[800], 2, 8000);
        // 800 samples in 2 channels are 400 frames, and 400 / 8000 = 0.05 s. Three samples cannot
        // fill whole frames of two.
        Assert.Equal(0.05f, clip.Length, 4);
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[3], 2, 8000));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("none", [], 0, 8000));
    }
}
