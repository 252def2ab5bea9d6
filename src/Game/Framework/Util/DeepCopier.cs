using System.Collections;
using System.Reflection;

namespace Conveyville.Game.Framework;

/// <summary>
/// Copies a graph of plain data field by field, keeping shared references and cycles. Hash-based dictionaries
/// and sets are rebuilt, since their keys' hashes may change. Anything that is not data (delegates, pointers,
/// reflection objects, handles and other disposables, threads, engine objects) is refused, so a copy is either
/// complete and independent or not made at all.
/// </summary>
internal static class DeepCopier
{
    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Copy<T>(T obj)
    {
        if (obj is null) return obj;
        return (T)CopyValue(obj, new Dictionary<object, object>(ReferenceEqualityComparer.Instance))!;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        if (value is null) return null;
        var type = value.GetType();
        if (IsImmutable(type)) return value;
        if (!type.IsValueType && copies.TryGetValue(value, out var done)) return done;
        Refuse(type);
        if (type.IsArray) return CopyArray((Array)value, copies);
        if (IsHashCollection(type)) return CopyHashCollection(value, type, copies);
        var copy = CloneMethod.Invoke(value, null)!;
        if (!type.IsValueType) copies[value] = copy;
        CopyFields(value, copy, type, copies);
        return copy;
    }

    private static void CopyFields(object source, object target, Type type, Dictionary<object, object> copies)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsImmutable(field.FieldType)) continue;
                field.SetValue(target, CopyValue(field.GetValue(source), copies));
            }
        }
    }

    private static Array CopyArray(Array source, Dictionary<object, object> copies)
    {
        var copy = (Array)source.Clone();
        copies[source] = copy;
        if (IsImmutable(source.GetType().GetElementType()!)) return copy;
        if (source.Rank == 1)
        {
            for (var i = 0; i < source.Length; i++) copy.SetValue(CopyValue(source.GetValue(i), copies), i);
            return copy;
        }
        var index = new int[source.Rank];
        foreach (var _ in source)
        {
            copy.SetValue(CopyValue(source.GetValue(index), copies), index);
            for (var d = source.Rank - 1; d >= 0; d--)
            {
                if (++index[d] <= source.GetUpperBound(d)) break;
                index[d] = source.GetLowerBound(d);
            }
        }
        return copy;
    }

    private static bool IsHashCollection(Type type) =>
        type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(Dictionary<,>) || type.GetGenericTypeDefinition() == typeof(HashSet<>));

    private static object CopyHashCollection(object source, Type type, Dictionary<object, object> copies)
    {
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = Activator.CreateInstance(type, comparer)!;
        copies[source] = copy;
        if (source is IDictionary dictionary)
        {
            var target = (IDictionary)copy;
            foreach (DictionaryEntry entry in dictionary)
                target.Add(CopyValue(entry.Key, copies)!, CopyValue(entry.Value, copies));
        }
        else
        {
            var add = type.GetMethod("Add")!;
            foreach (var item in (IEnumerable)source) add.Invoke(copy, [CopyValue(item, copies)]);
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
    }
}
