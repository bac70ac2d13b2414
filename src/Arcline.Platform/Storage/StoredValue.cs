namespace Arcline.Platform.Storage;

/// <summary>One value of the store together with its kind.</summary>
internal readonly struct StoredValue
{
    private StoredValue(StoredValueKind kind, int integer, float single, string? text)
    {
        Kind = kind;
        Integer = integer;
        Float = single;
        Text = text;
    }

    public StoredValueKind Kind { get; }

    public int Integer { get; }

    public float Float { get; }

    /// <summary>The text of a string value; null for the other kinds.</summary>
    public string? Text { get; }

    public static StoredValue OfInteger(int value) => new(StoredValueKind.Integer, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue OfString(string value) => new(StoredValueKind.String, 0, 0f, value);

    /// <summary>Same kind and bit-for-bit the same value (so 0 and -0, or two NaNs, compare by their bits).</summary>
    public bool IsIdenticalTo(StoredValue other) =>
        Kind == other.Kind
        && Integer == other.Integer
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
