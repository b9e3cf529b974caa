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
        QuietenLinuxSoundLibrary();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    /// <summary>
    /// Linux's sound library writes every step of a failed search for a sound card to the terminal; a computer without one
    /// simply plays the game silent, so those lines are not shown.
    /// </summary>
    static void QuietenLinuxSoundLibrary()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            snd_lib_error_set_handler(&IgnoreSoundLibraryError);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library at all: the device below will not open either.
        }
    }

    [DllImport("libasound.so.2", CallingConvention = CallingConvention.Cdecl)]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreSoundLibraryError(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => s_mixer.Mix(new(buffer, (int)frames));
}
