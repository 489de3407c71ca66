namespace Lyrevale.Engine.Persistence;

/// <summary>An in-memory store with the save store's semantics, for tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new();

    public MemoryPreferenceStore(IReadOnlyDictionary<string, object>? seed = null)
    {
        if (seed is null)
        {
            return;
        }

        foreach (var (k, v) in seed)
        {
            _values[k] = v switch
            {
                int or float or string => v,
                _ => throw new ArgumentException($"Key {k}: only int, float and string values can be stored, not {v.GetType().Name}."),
            };
        }
    }

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, object> Snapshot => new Dictionary<string, object>(_values);

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key) => GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key) => GetString(key, string.Empty);

    public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save() => SaveCount++;
}
