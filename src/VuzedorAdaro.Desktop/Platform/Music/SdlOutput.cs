using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace VuzedorAdaro.Desktop.Platform.Music;

/// <summary>
/// A queue of samples and the default sound device. It belongs to one thread; SDL's failures are <see cref="IOException"/>.
/// </summary>
internal sealed unsafe class SdlOutput : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private SDL_AudioDeviceID? _device;

    public SdlOutput()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Vuzedor Adaro");
        SilenceAlsa();
        Check(SDL_Init(SDL_InitFlags.SDL_INIT_AUDIO));

        var format = Mono(SDL_AudioFormat.SDL_AUDIO_S16LE);
        _stream = SDL_CreateAudioStream(&format, null);
        Check(_stream != null);
    }

    /// <summary>Opens the device, if need be, and plays the queue.</summary>
    public void Play(float gain)
    {
        Check(SDL_SetAudioStreamGain(_stream, gain));
        if (_device is not null)
            return;

        // At a gain of 0.01 a 16-bit device would leave the music only nine bits.
        var format = Mono(SDL_AudioFormat.SDL_AUDIO_F32LE);
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format);
        Check(device != 0);
        _device = device;
        Check(SDL_BindAudioStream(device, _stream));
    }

    /// <summary>Closes the device, because SDL keeps waking to feed silence to a paused one. The queue keeps its place.</summary>
    public void Pause()
    {
        if (_device is { } device)
            SDL_CloseAudioDevice(device);
        _device = null;
    }

    /// <summary>Keeps a whole loop queued. SDL reads it in place: it must be pinned, and outlive this output.</summary>
    public void TopUp(short[] loop)
    {
        var bytes = loop.Length * sizeof(short);
        while (SDL_GetAudioStreamQueued(_stream) < bytes)
            Check(SDL_PutAudioStreamDataNoCopy(_stream, Marshal.UnsafeAddrOfPinnedArrayElement(loop, 0), bytes, null, 0));
    }

    public void Dispose()
    {
        Pause();
        SDL_DestroyAudioStream(_stream);
        SDL_Quit();
    }

    private static SDL_AudioSpec Mono(SDL_AudioFormat format) => new() { format = format, channels = 1, freq = Synthesizer.SampleRate };

    private static void Check(bool succeeded)
    {
        if (!succeeded)
            throw new IOException(SDL_GetError());
    }

    // Without a sound card ALSA complains at length on stderr, unless the calling thread has an error handler.
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_local", out var setHandler))
        {
            delegate* unmanaged<nint, int, nint, int, nint, nint, void> handler = &Ignore;
            ((delegate* unmanaged<void*, void*>)setHandler)(handler);
        }

        [UnmanagedCallersOnly]
        static void Ignore(nint file, int line, nint function, int error, nint format, nint arguments)
        {
        }
    }
}
