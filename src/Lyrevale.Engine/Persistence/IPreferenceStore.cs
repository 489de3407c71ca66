namespace Lyrevale.Engine.Persistence;

/// <summary>
/// The game's key-value save store: typed int, float and text values under text keys.
/// Writes are visible to reads at once; <see cref="Save"/> makes every change so far durable.
/// Reading a key with another type than it was written with returns the default, never throws.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The int under <paramref name="key"/>, or 0 when it is absent or not an int.</summary>
    int GetInt(string key);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent or not an int.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>The float under <paramref name="key"/>, bit for bit as written, or 0 when it is absent or not a float.</summary>
    float GetFloat(string key);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent or not a float.</summary>
    float GetFloat(string key, float defaultValue);

    /// <summary>The text under <paramref name="key"/>, or the empty text when it is absent or not a text.</summary>
    string GetString(string key);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent or not a text.</summary>
    string GetString(string key, string defaultValue);

    /// <summary>Writes an int, replacing whatever value and type the key had.</summary>
    void SetInt(string key, int value);

    /// <summary>Writes a float, replacing whatever value and type the key had.</summary>
    void SetFloat(string key, float value);

    /// <summary>Writes a text, replacing whatever value and type the key had.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; nothing happens when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Makes every change since the last save durable, as one transaction.</summary>
    void Save();

    /// <summary>
    /// True after a <see cref="Save"/> the disk refused (full, read-only, failing), until a later one succeeds:
    /// the changes since then live in memory only, and the player should know.
    /// </summary>
    bool SavesFailing { get; }
}
