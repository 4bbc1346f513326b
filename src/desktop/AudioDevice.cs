/*
 * Plays the mixer's sound through an SDL audio stream. Open starts the audio subsystem, and the
 * constructor opens the stream with Feed as its callback. SDL then calls Feed whenever the stream
 * needs data, so the mixer is rendered on the audio thread while the game uses it from its own.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Marvolen.Desktop;

/// <summary>The default speakers, which pull their samples from a mixer on a thread of their own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int FramesPerChunk = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> handle;

    private AudioDevice()
    {
        // Native code cannot hold a managed reference, so the callback gets this handle as a
        // number and finds the mixer through it.
        handle = new GCHandle<Mixer>(Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var mixerHandle = GCHandle<Mixer>.ToIntPtr(handle);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, mixerHandle);
    }

    public Mixer Mixer { get; } = new();

    /// <summary>Null on a machine without sound, where the game runs silent.</summary>
    public static AudioDevice? Open()
    {
        HushAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var device = new AudioDevice();
        // SDL opens the stream paused, so nothing is heard until it is resumed.
        if (device.stream is not null && SDL_ResumeAudioStreamDevice(device.stream)) return device;

        device.Dispose();
        return null;
    }

    public void SetPaused(bool paused)
    {
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, because Feed may use the handle for as long as the stream lives.
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    /// <summary>
    /// Linux's sound library prints a page to the console for a missing card, which is no error to us.
    /// </summary>
    private static void HushAlsa()
    {
        // Where there is no ALSA there is nothing to hush. The library is not unloaded, so the
        // handler stays set.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;

        var setErrorHandler = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setErrorHandler)(&Ignore);

        // ALSA passes arguments that this does not declare. Under cdecl the caller clears them
        // away, so they can be ignored.
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc Vector2[FramesPerChunk];
        // Whole chunks are fed, so the last may overshoot: a frame is 8 bytes and a chunk 4096, so
        // a wish for 5000 bytes gets 8192. The surplus waits in the stream.
        for (var fed = 0; fed < bytesWanted; fed += FramesPerChunk * sizeof(Vector2))
        {
            mixer.Render(new Span<Vector2>(chunk, FramesPerChunk));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, FramesPerChunk * sizeof(Vector2));
        }
    }
}
