namespace Tovrin.Engine.Storage;

/// <summary>
/// One value of the settings store: a 32-bit int, a 32-bit float or a string, and which of the three it is.
/// Two values are equal only when both type and contents match; floats compare by their bits, so the store
/// notices a change from 0 to -0 and does not rewrite the file when NaN is set over NaN.
/// </summary>
internal readonly record struct StoredValue
{
    private enum Kind : byte
    {
        Int,
        Float,
        String,
    }

    private readonly Kind kind;

    // The int itself, or the float's bits.
    private readonly int number;

    private readonly string? text;

    private StoredValue(Kind kind, int number, string? text)
    {
        this.kind = kind;
        this.number = number;
        this.text = text;
    }

    public static StoredValue FromInt(int value) => new(Kind.Int, value, null);

    public static StoredValue FromFloat(float value) => new(Kind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static StoredValue FromString(string value) => new(Kind.String, 0, value);

    /// <summary>The type in words, for log lines: "an int", "a float" or "a string".</summary>
    public string TypeName => kind switch
    {
        Kind.Int => "an int",
        Kind.Float => "a float",
        _ => "a string",
    };

    public bool TryGetInt(out int value)
    {
        value = kind == Kind.Int ? number : 0;
        return kind == Kind.Int;
    }

    public bool TryGetFloat(out float value)
    {
        value = kind == Kind.Float ? BitConverter.Int32BitsToSingle(number) : 0f;
        return kind == Kind.Float;
    }

    public bool TryGetString(out string value)
    {
        value = kind == Kind.String ? text! : "";
        return kind == Kind.String;
    }
}
