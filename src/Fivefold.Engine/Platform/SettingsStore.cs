namespace Fivefold.Engine;

/// <summary>A small key-value store for settings (volumes, flags, chosen pages), kept apart from the save file
/// in "settings.json" of the data folder. Each key holds one value of one type; setting a key with another type
/// replaces it. Reading a key as another type gives the caller's default, except that an int key read as a float
/// gives the int's value (exact up to 2^24). Changes live in memory until <see cref="Save"/>. Game thread only.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>File name of the settings file inside the data folder.</summary>
    public const string FileName = "settings.json";

    private static SettingsStore? current;

    private readonly SettingsValues values;
    private readonly string? folder;
    private bool changed;

    /// <summary>Loads the settings kept in <paramref name="filePath"/>. A missing, unreadable or broken file
    /// gives an empty store; the file itself stays as it is until the next <see cref="Save"/>.</summary>
    public SettingsStore(string filePath)
    {
        FilePath = System.IO.Path.GetFullPath(filePath);
        folder = System.IO.Path.GetDirectoryName(FilePath);
        values = SettingsFile.Read(FilePath);
    }

    /// <summary>The store of the current data folder, loaded on first use and again after the data folder
    /// moves (<see cref="DataFolder.Override"/>); unsaved changes of the old folder's store are dropped then.
    /// </summary>
    public static SettingsStore Current
    {
        get
        {
            var dataFolder = DataFolder.Path;
            if (current is null || current.folder != dataFolder)
                current = new SettingsStore(System.IO.Path.Combine(dataFolder, FileName));
            return current;
        }
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.Floats.TryGetValue(key, out var v) ? v : values.Ints.TryGetValue(key, out var i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Remove(key);
        values.Ints[key] = value;
    }

    /// <summary>Stores any float exactly, including NaN and the infinities.</summary>
    public void SetFloat(string key, float value)
    {
        Remove(key);
        values.Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Remove(key);
        values.Strings[key] = value;
    }

    public bool HasKey(string key) =>
        values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Strings.ContainsKey(key);

    public void DeleteKey(string key) => Remove(key);

    /// <summary>Writes the settings if anything changed since loading or the last save. The file is replaced
    /// atomically (written beside it, then moved over it), so a crash mid-write leaves the old file whole.
    /// Returns false when the file could not be written; the changes stay in memory for the next try.</summary>
    public bool Save()
    {
        if (!changed)
            return true;
        if (!SettingsFile.Write(FilePath, values))
            return false;
        changed = false;
        return true;
    }

    private void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        changed = true;
        values.Ints.Remove(key);
        values.Floats.Remove(key);
        values.Strings.Remove(key);
    }
}
