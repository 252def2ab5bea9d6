using System.Collections.Concurrent;

namespace Conveyville.Game.Save;

/// <summary>
/// Keys by a small non-negative number, each made once on first use and shared by every engine and thread;
/// a number outside the table's range gets a fresh value each time, so the table stays small.
/// </summary>
internal sealed class KeyTable<T>(Func<int, T> make) where T : class
{
    // Villages, order slots, machines and buildings are numbered from 0 and few.
    private const int Capacity = 256;

    private readonly ConcurrentDictionary<int, T> _items = new();

    public T this[int number] => (uint)number < Capacity ? _items.GetOrAdd(number, make) : make(number);
}
