using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>Plays the engine's sounds on the system's audio device.</summary>
internal sealed unsafe class Loudspeakers : IDisposable
{
    private const int SampleRate = 44100;

    private static readonly SoundMixer Mixer = new(SampleRate);

    private readonly AudioStream stream = Raylib.LoadAudioStream(SampleRate, sampleSize: 32, channels: 2);

    private Loudspeakers()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        FrameLoop.Add(FramePhase.Drawing, Mixer.Update);
    }

    /// <summary>None without an audio device: the game then runs silent.</summary>
    public static Loudspeakers? Open()
    {
        HushSoundSystem();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Loudspeakers() : null;
    }

    public void Dispose()
    {
        FrameLoop.Remove(FramePhase.Drawing, Mixer.Update);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Linux's sound library prints pages of complaints while it looks for a device that is not there.</summary>
    private static void HushSoundSystem()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* output, uint pairs) => Mixer.Mix(new Span<Vector2>(output, (int)pairs));
}
