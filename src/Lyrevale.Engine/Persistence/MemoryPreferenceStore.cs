namespace Lyrevale.Engine.Persistence;

/// <summary>
/// A save store that lives in memory, with the same typed semantics as the file store. Tests and the
/// harness use it; it remembers what the last <see cref="Save"/> made durable, so a test can restart
/// the game from exactly the saved state and see what an unsaved write would have lost.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private PreferenceMap _current;
    private PreferenceMap _saved;

    public MemoryPreferenceStore()
    {
        _current = new PreferenceMap();
        _saved = new PreferenceMap();
    }

    /// <summary>
    /// Starts with <paramref name="savedValues"/> already saved, as if a previous run had left them.
    /// </summary>
    /// <exception cref="ArgumentException">A value is not an int, a float or a string.</exception>
    public MemoryPreferenceStore(IReadOnlyDictionary<string, object> savedValues)
    {
        ArgumentNullException.ThrowIfNull(savedValues);
        _current = new PreferenceMap(savedValues.Count);
        foreach (var (key, value) in savedValues)
        {
            _current.Set(key, PreferenceValue.FromBoxed(value, key));
        }

        _saved = _current.Clone();
    }

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when a write or deletion happened after the last <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>
    /// The values as of the last <see cref="Save"/> (int, float or string), the state a restart would find.
    /// Pass it to the constructor to start the next run.
    /// </summary>
    public IReadOnlyDictionary<string, object> SavedValues() => _saved.ToBoxed();

    /// <summary>The values as they read now, saved or not.</summary>
    public IReadOnlyDictionary<string, object> CurrentValues() => _current.ToBoxed();

    public int GetInt(string key) => _current.GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _current.GetInt(key, defaultValue);

    public float GetFloat(string key) => _current.GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) => _current.GetFloat(key, defaultValue);

    public string GetString(string key) => _current.GetString(key, string.Empty);

    public string GetString(string key, string defaultValue) => _current.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.FromText(value));
    }

    public bool HasKey(string key) => _current.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_current.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        _current.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>When true, saves fail as on a full disk: nothing becomes durable and <see cref="SavesFailing"/> is set.</summary>
    public bool RefuseSaves { get; set; }

    public bool SavesFailing { get; private set; }

    public void Save()
    {
        SaveCount++;
        SavesFailing = RefuseSaves && (HasUnsavedChanges || SavesFailing);
        if (RefuseSaves)
        {
            return;
        }

        if (HasUnsavedChanges)
        {
            _saved = _current.Clone();
            HasUnsavedChanges = false;
        }
    }

    /// <summary>Drops every change since the last <see cref="Save"/>, as a crash would.</summary>
    public void DiscardUnsavedChanges()
    {
        _current = _saved.Clone();
        HasUnsavedChanges = false;
    }

    private void Write(string key, PreferenceValue value)
    {
        _current.Set(key, value);
        HasUnsavedChanges = true;
    }
}
