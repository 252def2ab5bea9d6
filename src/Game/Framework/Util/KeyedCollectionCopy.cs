using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Conveyville.Game.Framework;

/// <summary>
/// A copied keyed collection (dictionary, set, hash table, sorted or concurrent, subclasses too) waiting to be
/// refilled: its copied entries sit where the original's hashes and order put them, which may not fit the
/// copied keys, so it is cleared and its entries are added again.
/// </summary>
[RequiresUnreferencedCode(DeepCopier.Why)]
[RequiresDynamicCode(DeepCopier.Why)]
internal sealed class KeyedCollectionCopy
{
    private readonly object _collection;
    private readonly Action _clear;
    private readonly Action<object> _add;

    private KeyedCollectionCopy(object collection, Action clear, Action<object> add)
    {
        _collection = collection;
        _clear = clear;
        _add = add;
    }

    /// <summary>The refill of <paramref name="copy"/>, or null when it is not a keyed collection or only wraps one read-only.</summary>
    public static KeyedCollectionCopy? For(object copy)
    {
        if (ElementType(copy.GetType()) is { } element)
        {
            var collection = typeof(ICollection<>).MakeGenericType(element);
            if ((bool)collection.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(copy)!) return null;
            var clear = collection.GetMethod(nameof(ICollection<int>.Clear))!;
            var add = collection.GetMethod(nameof(ICollection<int>.Add))!;
            return new KeyedCollectionCopy(copy, () => Invoke(clear, copy, []), item => Invoke(add, copy, [item]));
        }
        if (copy is IDictionary { IsReadOnly: false } table)
            return new KeyedCollectionCopy(copy, table.Clear, item => table.Add(((DictionaryEntry)item).Key, ((DictionaryEntry)item).Value));
        return null;
    }

    /// <summary>Refuses keyed collections that keep their keys' hashes or identities in a form that cannot be refilled.</summary>
    public static void Refuse(Type type)
    {
        var unsound = type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" && IsKeyed(type)
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(System.Runtime.CompilerServices.ConditionalWeakTable<,>));
        if (unsound)
            throw new NotSupportedException($"{type.FullName} cannot be deep-copied: its keys cannot be added again to a copy");
    }

    /// <summary>
    /// The base library's comparers are behaviour, not data: a copy shares them, and so keeps the comparer
    /// identity that some collections test for.
    /// </summary>
    public static bool IsSharedComparer(Type type) =>
        type.Assembly == typeof(object).Assembly && type.GetInterfaces().Any(static i => i == typeof(IEqualityComparer) || i == typeof(IComparer)
            || (i.IsGenericType && (i.GetGenericTypeDefinition() == typeof(IEqualityComparer<>) || i.GetGenericTypeDefinition() == typeof(IComparer<>))));

    /// <summary>Takes the entries out, clears the collection and adds them again, so each sits where its copied key belongs.</summary>
    public void Refill()
    {
        var entries = ((IEnumerable)_collection).Cast<object>().ToList();
        _clear();
        foreach (var entry in entries) _add(entry);
    }

    private static bool IsKeyed(Type type) => ElementType(type) is not null || typeof(IDictionary).IsAssignableFrom(type)
        || type.GetInterfaces().Any(static i => i.IsGenericType && (i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlySet<>)));

    // The entry type of a generic set or dictionary: the item of a set, the key and value pair of a dictionary.
    private static Type? ElementType(Type type)
    {
        foreach (var contract in type.GetInterfaces())
        {
            if (!contract.IsGenericType) continue;
            var definition = contract.GetGenericTypeDefinition();
            if (definition == typeof(ISet<>)) return contract.GetGenericArguments()[0];
            if (definition == typeof(IDictionary<,>)) return typeof(KeyValuePair<,>).MakeGenericType(contract.GetGenericArguments());
        }
        return null;
    }

    private static void Invoke(MethodInfo method, object target, object?[] arguments)
    {
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }
}
