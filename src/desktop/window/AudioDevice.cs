/*
 * Plays sound by letting SDL ask for it: when the stream runs low, Feed finds the AudioOutput
 * through a GCHandle and has it mix chunks. The constructor starts playback at once. If the audio
 * system or the stream cannot be opened, _stream stays null and the other methods pass over it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Feeds the engine's mix to the sound card, on the card's own thread. Without a card it does nothing.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerChunk = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _output;

    public AudioDevice(AudioOutput output)
    {
        _output = GCHandle.Alloc(output);

        // ALSA fills the console with complaints when it is asked for a card and there is none.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_output));
        // A stream opened this way starts out paused.
        if (_stream is not null)
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Pause()
    {
        if (_stream is not null)
            SDL_PauseAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        // Freed only after the stream is destroyed, since Feed reads this handle for as long as
        // callbacks can come.
        _output.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var output = (AudioOutput)GCHandle.FromIntPtr(handle).Target!;
        var chunk = stackalloc float[SamplesPerChunk];
        // Whole chunks only, so the last may overshoot. A need of 5000 bytes takes two chunks of
        // 4096, and the surplus waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= SamplesPerChunk * sizeof(float))
        {
            output.Mix(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (nint)chunk, SamplesPerChunk * sizeof(float));
        }
    }
}
