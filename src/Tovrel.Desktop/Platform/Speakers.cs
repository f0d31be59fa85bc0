using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tovrel.Engine.Audio;

namespace Tovrel.Desktop.Platform;

/// <summary>Plays the mixer's output. The sound card's own thread pulls it, so a slow frame leaves no gap in the music.</summary>
public sealed unsafe class Speakers : IDisposable
{
    private const ushort BufferFrames = 1024;

    private readonly uint device;

    private Speakers(uint device) => this.device = device;

    /// <summary>Opens the default device; null, and a silent game, when there is none.</summary>
    public static Speakers? Open()
    {
        var format = new Sdl.AudioFormat
        {
            Frequency = Mixer.SampleRate,
            Format = Sdl.Signed16LittleEndian,
            Channels = Mixer.Channels,
            BufferFrames = BufferFrames,
            Fill = &Fill,
        };
        var device = Sdl.InitSubSystem(Sdl.InitAudio) == 0 ? Sdl.OpenAudioDevice(0, 0, format, 0, 0) : 0;
        if (device == 0)
        {
            string message = $"No sound device was found, so the game plays on in silence ({Sdl.Error}).";
            Log.Warning(message);

            // A release prints no warnings, but a player who hears nothing should read why in the game's own words too,
            // beside the sound library's lines. It goes out as a printed warning does: the error output is for faults.
            if (!Log.Enabled)
            {
                Console.WriteLine($"warning: {message}");
            }

            return null;
        }

        Sdl.PauseAudioDevice(device, 0);
        return new Speakers(device);
    }

    public void Dispose() => Sdl.CloseAudioDevice(device);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint state, byte* buffer, int bytes) => Mixer.Read(new Span<short>(buffer, bytes / sizeof(short)));
}
