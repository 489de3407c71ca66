namespace Lyrevale.Engine.Persistence;

/// <summary>
/// The game's key-value save store: typed int, float and text values under text keys.
/// Writes are visible to reads at once; <see cref="Save"/> makes every change so far durable.
/// Reading a key with another type than it was written with returns the default, never throws.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key);
    float GetFloat(string key, float defaultValue);
    string GetString(string key);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every change since the last save durable, as one transaction.</summary>
    void Save();
}
