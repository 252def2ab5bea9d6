namespace Conveyville.Platform.Storage;

/// <summary>
/// One value as kept in memory: numbers (floats as their bits, dates as <see cref="DateTime.ToBinary"/>)
/// in <see cref="Number"/>, texts, JSON and int arrays in <see cref="Reference"/>.
/// </summary>
internal readonly struct StoredValue
{
    public StoredValue(SaveValueKind kind, long number)
    {
        Kind = kind;
        Number = number;
        Reference = null;
    }

    public StoredValue(SaveValueKind kind, object reference)
    {
        Kind = kind;
        Number = 0;
        Reference = reference;
    }

    public SaveValueKind Kind { get; }

    public long Number { get; }

    public object? Reference { get; }
}
