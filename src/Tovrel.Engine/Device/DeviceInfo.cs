using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Tovrel.Engine.Device;

public enum GraphicsDeviceType
{
    OpenGL,
    Vulkan,
}

/// <summary>
/// What the game is told about the machine. Any desktop outdoes the phones that the quality steps were made for, so it is
/// reported as the most capable of them, and the game goes the same way everywhere.
/// </summary>
public static class DeviceInfo
{
    public const string IdentifierFileName = "device-id";

    private const int IdentifierBytes = 18;
    private const GraphicsDeviceType Best = GraphicsDeviceType.Vulkan;
    private const int Plenty = 8192;

    private static string? identifier;

    static DeviceInfo() => Runtime.Starting += () => (identifier, GraphicsDeviceType, SystemMemorySize) = (null, Best, Plenty);

    /// <summary>The class of graphics hardware, not the interface that the host draws with. A host may report less.</summary>
    public static GraphicsDeviceType GraphicsDeviceType { get; set; } = Best;

    /// <summary>In megabytes. A host may report less.</summary>
    public static int SystemMemorySize { get; set; } = Plenty;

    /// <summary>Random base64 text, made once for each data folder. It says nothing about the machine or its owner.</summary>
    public static string UniqueIdentifier => identifier ??= LoadIdentifier();

    private static string LoadIdentifier()
    {
        string path = Path.Combine(Runtime.Options.DataFolder, IdentifierFileName);
        if (File.Exists(path))
        {
            string stored = File.ReadAllText(path).Trim();
            if (Base64.IsValid(stored, out int length) && length == IdentifierBytes)
            {
                return stored;
            }

            Log.Error($"The device identifier is damaged and is made anew; {SafeFile.TrySetAside(path)}");
        }

        string made = Convert.ToBase64String(RandomNumberGenerator.GetBytes(IdentifierBytes));
        try
        {
            SafeFile.Write(path, Encoding.ASCII.GetBytes(made));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A save made meanwhile is taken over by the next identifier, as one copied from another machine would be.
            Log.Error($"The device identifier cannot be stored, and is made anew at the next start: {e.Message}");
        }

        return made;
    }
}
