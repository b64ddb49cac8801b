/*
 * Lets SDL pull sound from the audio engine: TryOpen opens a stream with Fill as its callback, and
 * SDL calls Fill whenever the stream runs low. The engine travels through native code as a
 * GCHandle, which must outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vellmark.Engine.Audio;
using static SDL.SDL3;

namespace Vellmark.Desktop.Devices;

/// <summary>Plays a world's mix on the default sound card.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Counted in floats over all channels together, so one chunk is 4096 bytes.
    /// </summary>
    const int ChunkSamples = 1024;

    GCHandle engine;
    SDL_AudioStream* stream;

    /// <summary>Null when there is no sound card; the game then runs on in silence.</summary>
    public static AudioDevice? TryOpen(AudioEngine mix)
    {
        var device = new AudioDevice { engine = GCHandle.Alloc(mix) };
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioEngine.Channels, freq = AudioEngine.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            device.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(device.engine));
        // SDL opens the stream paused, so nothing is heard until it is resumed.
        if (device.stream is not null && SDL_ResumeAudioStreamDevice(device.stream))
            return device;
        Log.Info($"Playing without sound: {SDL_GetError()}");
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first: Fill could otherwise still run with a freed handle.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        engine.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint engine, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var samples = stackalloc float[ChunkSamples];
        // Only whole chunks are rendered: a wish for 5000 bytes puts in 8192, and the surplus
        // waits in the stream.
        for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
        {
            ((AudioEngine)GCHandle.FromIntPtr(engine).Target!).Render(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)samples, ChunkSamples * sizeof(float));
        }
    }
}
