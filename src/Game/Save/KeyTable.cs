namespace Conveyville.Game.Save;

/// <summary>
/// Keys by a small non-negative number, each made once on first use and shared by every engine and thread;
/// a number outside the table's range gets a fresh value each time.
/// </summary>
internal sealed class KeyTable<T>(Func<int, T> make) where T : class
{
    // Villages, order slots, machines and buildings are numbered from 0 and few.
    private const int Capacity = 256;

    private readonly Lock _gate = new();
    private T?[] _items = new T?[8];

    public T this[int number]
    {
        get
        {
            var items = Volatile.Read(ref _items);
            if ((uint)number < (uint)items.Length && items[number] is { } made) return made;
            return (uint)number < Capacity ? Add(number) : make(number);
        }
    }

    private T Add(int number)
    {
        lock (_gate)
        {
            var items = _items;
            if (number < items.Length && items[number] is { } made) return made;
            // A grown copy is published whole, so a reader without the lock never sees a half-filled table.
            var next = new T?[number < items.Length ? items.Length : Math.Min(Capacity, Math.Max(number + 1, items.Length * 2))];
            Array.Copy(items, next, items.Length);
            var value = next[number] = make(number);
            Volatile.Write(ref _items, next);
            return value;
        }
    }
}
