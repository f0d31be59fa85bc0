/*
 * Holds the preferences in a dictionary that is loaded from a JSON file at first use and written
 * back as a whole. SetString changes only the dictionary and marks it, and Save writes only when
 * it is marked. Runtime.Starting drops both, so unsaved changes are lost there and the next access
 * loads again.
 */
using System.Text.Json;

namespace Tovrel.Engine.Device;

/// <summary>Small texts kept in the data folder. Changes are written by <see cref="Save"/> and at quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Dictionary<string, string?>? values;
    private static bool changed;

    static Preferences()
    {
        Runtime.Starting += () => (values, changed) = (null, false);
        Runtime.On(FramePhase.Quit, Save);
    }

    private static string FilePath => Path.Combine(Runtime.Options.DataFolder, FileName);

    private static Dictionary<string, string?> Values => values ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A key stored with a null also gives the fallback, although HasKey reports it as present.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        changed = true;
    }

    public static void Save()
    {
        // Leaving here also keeps a quit without changes from loading the file just to write it
        // again.
        if (!changed)
        {
            return;
        }

        try
        {
            SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // They stay changed, for the next save to try again.
            Log.Error($"The preferences cannot be written: {e.Message}");
        }
    }

    private static Dictionary<string, string?> Load()
    {
        if (!File.Exists(FilePath))
        {
            return [];
        }

        try
        {
            // A file that holds only the JSON word null counts as empty.
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (JsonException)
        {
            Log.Error($"The preferences are damaged and start afresh; {SafeFile.TrySetAside(FilePath)}");
            return [];
        }
    }
}
