/*
 * Keeps each value under its key with the kind it was written as, and a typed getter returns it
 * only when the kinds match. Set replaces value and kind together, so the last write decides which
 * getter sees the key. Clone and ToBoxed build separate dictionaries, so a store can hold a saved
 * snapshot that later writes leave untouched.
 */
namespace Lyrevale.Engine.Persistence;

/// <summary>
/// The typed key-value map both stores read from. A read with another type than the value was
/// written with returns the caller's default, so a key that changed type never throws.
/// </summary>
internal sealed class PreferenceMap
{
    private readonly Dictionary<string, PreferenceValue> _values;

    public PreferenceMap(int capacity = 0)
    {
        // Ordinal comparison keeps keys that differ only in case apart, such as "Volume" and
        // "volume".
        _values = new Dictionary<string, PreferenceValue>(capacity, StringComparer.Ordinal);
    }

    public int Count => _values.Count;

    /// <summary>
    /// A live view, not a copy: adding a key during enumeration makes the enumerator throw.
    /// </summary>
    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _values;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Without the kind check, a stored float 1 would read as the int 1065353216, its bit
        // pattern.
        return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Bits : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float
            ? BitConverter.Int32BitsToSingle(v.Bits)
            : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Text cannot be null here because Set refuses a text value without one.
        return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;
    }

    public bool TryGet(string key, out PreferenceValue value) => _values.TryGetValue(key, out value);

    public bool ContainsKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value.Kind == PreferenceKind.Text)
        {
            ArgumentNullException.ThrowIfNull(value.Text, nameof(value));
        }

        _values[key] = value;
    }

    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.Remove(key);
    }

    public void Clear() => _values.Clear();

    public PreferenceMap Clone()
    {
        var copy = new PreferenceMap(_values.Count);
        foreach (var (key, value) in _values)
        {
            // A shallow copy is enough, since the values are readonly structs holding immutable
            // strings.
            copy._values[key] = value;
        }

        return copy;
    }

    public Dictionary<string, object> ToBoxed()
    {
        var result = new Dictionary<string, object>(_values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in _values)
        {
            result[key] = value.Boxed;
        }

        return result;
    }
}
