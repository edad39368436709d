using Engine.Audio;
using Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Makes the engine's audio sources heard through the sound device: one stereo stream fed
/// by the mixer after each frame. Without a sound device the game runs silent, with one
/// warning in the log.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private const int Rate = 44100;
    private const int BufferFrames = 1024;

    private readonly EngineHost _host;
    private readonly SoundMixer _mixer = new();
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly AudioStream _stream;
    private readonly bool _ready;
    private bool _disposed;

    public RaylibAudio(EngineHost host)
    {
        _host = host;
        if (HasSoundSystem())
        {
            // The device's own complaint would repeat the one warning below.
            Rl.SetTraceLogLevel(TraceLogLevel.Error);
            Rl.InitAudioDevice();
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!HasSoundSystem() || !Rl.IsAudioDeviceReady())
        {
            Log.Warning("No sound device: the game runs without sound.");
            return;
        }
        Rl.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Rl.LoadAudioStream(Rate, 32, 2);
        Rl.PlayAudioStream(_stream);
        _ready = true;
        host.AudioMixing += Feed;
    }

    /// <summary>Tops the stream up with as many buffers as the device has used since the last frame.</summary>
    private unsafe void Feed()
    {
        var held = AudioListener.Pause || _host.IsPaused;
        while (Rl.IsAudioStreamProcessed(_stream))
        {
            _mixer.Mix(_buffer, Rate, AudioSource.AllEnabled, AudioListener.Active, held, AudioListener.Volume);
            fixed (float* data = _buffer) Rl.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        _host.AudioMixing -= Feed;
        Rl.UnloadAudioStream(_stream);
        Rl.CloseAudioDevice();
    }

    // On a Linux machine with no sound cards at all (a server, a container) the sound library only
    // prints pages of errors before it gives up, so it is not asked.
    private static bool HasSoundSystem() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/proc/asound") || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null;
}
