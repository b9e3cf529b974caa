using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantorel.Desktop.Audio;

/// <summary>The audio device. Without one the game is simply silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    static readonly Mixer s_mixer = new();

    // Looking for a device can take a second, which the title screen should not wait for.
    readonly Task<AudioStream?> _stream = Task.Run(Open);

    public void Follow(bool silent)
    {
        if (_stream is { IsCompletedSuccessfully: true, Result: not null })
            s_mixer.Follow(silent);
    }

    public void Dispose()
    {
        if (_stream.Result is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    static AudioStream? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => s_mixer.Mix(new(buffer, (int)frames));
}
