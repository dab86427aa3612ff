/*
 * Opens SDL's default playback stream and lets it pull sound from the mixer through a native
 * callback. Open hands SDL a handle to the mixer, as native code can carry only a pointer, and
 * Feed turns it back into the mixer on the audio thread. The handle must therefore outlive the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmor.Desktop;

/// <summary>Feeds the default audio device from a mixer, on the device's own thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesAtOnce = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Dispose clears the handle in place and would otherwise clear a copy.
    /// </summary>
    private GCHandle<Mixer> mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null when there is no device; the game then plays in silence.</summary>
    public static AudioDevice? Open(Mixer mixer, Action<string>? log)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.Rate };
        var handle = new GCHandle<Mixer>(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle))
            : null;
        if (stream == null)
        {
            log?.Invoke($"No sound: {SDL_GetError()}");
            handle.Dispose();
            return null;
        }

        // The stream opens paused, so nothing plays before this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, handle);
    }

    public void Dispose()
    {
        // The stream goes first: until it is gone, Feed may still use the handle.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int bytesAtOnce = SamplesAtOnce * sizeof(float);
        float* samples = stackalloc float[SamplesAtOnce];
        // Rounds up to whole blocks: one byte more than a block brings two, and the surplus stays
        // queued in the stream.
        for (; bytesWanted > 0; bytesWanted -= bytesAtOnce)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, bytesAtOnce);
        }
    }
}
