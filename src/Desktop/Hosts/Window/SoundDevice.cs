using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Feeds the mixer's samples to the default sound device. Where there is none, the game runs silently.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly AudioMixer _mixer;
    private readonly Task _opening;
    private GCHandle<AudioMixer> _handle;
    private SDL_AudioStream* _stream;

    /// <summary>Returns at once: finding a sound server can take longer than many frames.</summary>
    public SoundDevice(AudioMixer mixer)
    {
        (_mixer, _handle) = (mixer, new GCHandle<AudioMixer>(mixer));
        _opening = Task.Factory.StartNew(Open, TaskCreationOptions.LongRunning);
    }

    public void Dispose()
    {
        _opening.Wait();
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
    }

    /// <summary>On the device's thread, whenever it is about to run out.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixerHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int FrameBytes = AudioMixer.Channels * sizeof(float);
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc float[ChunkSamples];
        for (var left = (wantedBytes + FrameBytes - 1) / FrameBytes * AudioMixer.Channels; left > 0; left -= ChunkSamples)
        {
            var samples = Math.Min(left, ChunkSamples);
            mixer.Mix(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }

    /// <summary>Without a sound card ALSA would print a page of complaints, where one line of ours says it all.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    private void Open()
    {
        HushAlsa();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var mixer = GCHandle<AudioMixer>.ToIntPtr(_handle);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, mixer);
        }

        _mixer.HasOutput = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        EngineLog.Info(_mixer.HasOutput
            ? $"Playing sound through {SDL_GetCurrentAudioDriver()}."
            : $"There is no sound device ({SDL_GetError()}), so the game is silent.");
    }
}
