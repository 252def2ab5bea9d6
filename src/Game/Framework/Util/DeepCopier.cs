using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Conveyville.Game.Framework;

/// <summary>
/// Copies a graph of plain data field by field, keeping shared references and cycles. Every keyed collection
/// (dictionaries, sets, hash tables, sorted and concurrent ones, subclasses too) is rebuilt from its copied
/// keys once the whole graph is copied, since a copied key may hash or compare unlike the original. Anything
/// that is not data (delegates, pointers, reflection objects, handles and other disposables, threads, engine
/// objects) and any keyed collection that cannot be refilled (immutable, frozen, weak tables) is refused, so
/// a copy is either complete and independent or not made at all.
/// </summary>
[RequiresUnreferencedCode(DeepCopier.Why)]
[RequiresDynamicCode(DeepCopier.Why)]
internal static class DeepCopier
{
    /// <summary>Why a copy needs the reflection that the native build leaves out.</summary>
    public const string Why = "A deep copy reads every field of every type by reflection, and makes generic collection types at run time; the trimmed native build keeps neither, and the game never copies a graph.";

    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Copy<T>(T obj)
    {
        if (obj is null) return obj;
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var keyed = new List<KeyedCollectionCopy>();
        var copy = (T)CopyValue(obj, copies, keyed)!;
        // Inner collections were met last; refilled first, so an outer key that looks into one finds it whole.
        for (var i = keyed.Count - 1; i >= 0; i--) keyed[i].Refill();
        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> copies, List<KeyedCollectionCopy> keyed)
    {
        if (value is null) return null;
        var type = value.GetType();
        if (IsImmutable(type) || KeyedCollectionCopy.IsSharedComparer(type)) return value;
        if (!type.IsValueType && copies.TryGetValue(value, out var done)) return done;
        Refuse(type);
        if (type.IsArray) return CopyArray((Array)value, copies, keyed);
        var copy = CloneMethod.Invoke(value, null)!;
        if (!type.IsValueType) copies[value] = copy;
        if (!type.IsValueType && KeyedCollectionCopy.For(copy) is { } refill) keyed.Add(refill);
        CopyFields(value, copy, type, copies, keyed);
        return copy;
    }

    private static void CopyFields(object source, object target, Type type, Dictionary<object, object> copies, List<KeyedCollectionCopy> keyed)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsImmutable(field.FieldType)) continue;
                field.SetValue(target, CopyValue(field.GetValue(source), copies, keyed));
            }
        }
    }

    private static Array CopyArray(Array source, Dictionary<object, object> copies, List<KeyedCollectionCopy> keyed)
    {
        var copy = (Array)source.Clone();
        copies[source] = copy;
        if (IsImmutable(source.GetType().GetElementType()!)) return copy;
        if (source.Rank == 1)
        {
            for (var i = 0; i < source.Length; i++) copy.SetValue(CopyValue(source.GetValue(i), copies, keyed), i);
            return copy;
        }
        var index = new int[source.Rank];
        foreach (var _ in source)
        {
            copy.SetValue(CopyValue(source.GetValue(index), copies, keyed), index);
            for (var d = source.Rank - 1; d >= 0; d--)
            {
                if (++index[d] <= source.GetUpperBound(d)) break;
                index[d] = source.GetLowerBound(d);
            }
        }
        return copy;
    }

    private static bool IsImmutable(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid);

    private static void Refuse(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type) || type.IsPointer || type == typeof(IntPtr) || type == typeof(UIntPtr)
            || typeof(MemberInfo).IsAssignableFrom(type) || typeof(IDisposable).IsAssignableFrom(type) || typeof(Task).IsAssignableFrom(type)
            || typeof(System.Runtime.ConstrainedExecution.CriticalFinalizerObject).IsAssignableFrom(type) || type == typeof(WeakReference)

            || (!type.IsValueType && type.Assembly == typeof(Conveyville.Platform.Engine).Assembly))
            throw new NotSupportedException($"{type.FullName} cannot be deep-copied: it is not plain data");
        KeyedCollectionCopy.Refuse(type);
    }
}
