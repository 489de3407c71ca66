namespace Lyrevale.Engine.Persistence;

/// <summary>
/// One stored value with its type. A float is kept as its IEEE bit pattern so NaN payloads,
/// infinities and negative zero come back bit for bit.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Bits, string? Text)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue FromText(string value) => new(PreferenceKind.Text, 0, value);

    /// <summary>The value boxed as the int, float or string it was written as.</summary>
    public object Boxed => Kind switch
    {
        PreferenceKind.Int => Bits,
        PreferenceKind.Float => BitConverter.Int32BitsToSingle(Bits),
        _ => Text!,
    };

    public static PreferenceValue FromBoxed(object value, string key) => value switch
    {
        int i => FromInt(i),
        float f => FromFloat(f),
        string s => FromText(s),
        _ => throw new ArgumentException(
            $"The value of \"{key}\" is a {value?.GetType().Name ?? "null"}; a saved value is an int, a float or a string.",
            nameof(value)),
    };
}
