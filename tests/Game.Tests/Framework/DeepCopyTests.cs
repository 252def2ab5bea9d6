/*
 * Checks that Util.DeepCopy yields an object graph that shares no mutable part with its source yet
 * keeps the source's inner shape. The first test covers cycles, shared references, arrays and
 * private fields. The keyed collection test builds one collection per kind with MakeKeyed, copies
 * it together with its keys, and probes the copy with Finds. The last tests cover what is refused
 * with NotSupportedException, and null, which is returned as null.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

public sealed class DeepCopyTests
{
    /// <summary>
    /// Has no Equals or GetHashCode, so a dictionary finds it only by reference.
    /// </summary>
    private sealed class Key
    {
        public int Id;
    }

    private sealed class Node
    {
        public string Name = "";
        public Node? Next;
        public Node? Shared;
        public List<int> Numbers = new();
        public int[,] Grid = new int[2, 2];
        public Dictionary<Key, string> ByKey = new();
        /// <summary>
        /// A private field, so a copier that took only public members would lose the 42 set through
        /// Secret.
        /// </summary>
        private int _secret;

        public int Secret { get => _secret; set => _secret = value; }
    }

    private sealed class WithCallback
    {
        public Action? OnDone;
    }

    [Fact]
    public void A_copy_is_complete_independent_and_keeps_shared_references_and_cycles()
    {
        var key = new Key { Id = 7 };
        var a = new Node { Name = "a", Numbers = { 1, 2 }, Secret = 42 };
        var b = new Node { Name = "b", Next = a };
        // Closes a cycle, a to b and back to a, and the next line gives b a second reference. A
        // copier that did not remember finished objects would recurse without end or make two
        // copies of b.
        a.Next = b;
        a.Shared = b;
        a.Grid[1, 1] = 5;
        a.ByKey[key] = "seven";

        var copy = Util.DeepCopy(a);

        Assert.NotSame(a, copy);
        Assert.Same(copy.Next, copy.Shared);
        Assert.Same(copy, copy.Next!.Next);
        Assert.Equal(42, copy.Secret);
        Assert.Equal(5, copy.Grid[1, 1]);
        var copiedKey = Assert.Single(copy.ByKey.Keys);
        Assert.NotSame(key, copiedKey);
        // The lookup succeeds only if the entry is filed under the new key's own hash; a table
        // copied bucket by bucket would still be arranged by the old one.
        Assert.Equal("seven", copy.ByKey[copiedKey]);

        // The source is changed after the copy, in a list, an array and a linked node, to show
        // that none of them is shared.
        a.Numbers.Add(3);
        a.Grid[0, 0] = 9;
        b.Name = "changed";
        Assert.Equal([1, 2], copy.Numbers);
        Assert.Equal(0, copy.Grid[0, 0]);
        Assert.Equal("b", copy.Next.Name);
    }

    // Keys hashed and ordered by their identity, so a copied key belongs elsewhere than its original.
    private sealed class RefKey
    {
        public int Id;
    }

    /// <summary>
    /// Orders keys by a serial number given at their first comparison. Id plays no part, so a
    /// copied key with the same Id still ranks as a different key.
    /// </summary>
    private sealed class ByIdentity : IComparer<RefKey>
    {
        /// <summary>
        /// Static, so all comparer instances rank a key alike, and weak, so numbering a key does
        /// not keep it alive.
        /// </summary>
        private static readonly ConditionalWeakTable<RefKey, StrongBox<int>> Serials = new();
        private static int _next;

        public int Compare(RefKey? x, RefKey? y) => Serial(x!).CompareTo(Serial(y!));

        private static int Serial(RefKey key) => Serials.GetValue(key, static _ => new StrongBox<int>(++_next)).Value;
    }

    /// <summary>
    /// Adds a field of its own, so rebuilding the copy as a plain dictionary, or refilling only its
    /// entries, would be noticed.
    /// </summary>
    private sealed class NamedDictionary : Dictionary<RefKey, string>
    {
        public string Label = "";
    }

    private sealed class NamedSet : HashSet<RefKey>
    {
        public string Label = "";
    }

    /// <summary>
    /// Keys and Collection hold the same key objects in one graph, so the copied Keys array
    /// supplies the keys that the copied collection must answer to.
    /// </summary>
    private sealed class Holder
    {
        public RefKey[] Keys = [];
        public object Collection = null!;
    }

    /// <summary>
    /// Each name needs its case in MakeKeyed, except "SortedSet": an unmatched name falls to the
    /// default there and would test a SortedSet instead.
    /// </summary>
    public static TheoryData<string> KeyedKinds => ["Hashtable", "Dictionary subclass", "ConcurrentDictionary", "SortedDictionary", "SortedList", "HashSet subclass", "SortedSet"];

    private static object MakeKeyed(string kind, RefKey[] keys)
    {
        // A dictionary value repeats its key's Id, such as "v3" for Id 3, which lets Finds notice
        // an entry filed under the wrong key. The two set kinds use only the keys.
        var entries = keys.Select(k => new KeyValuePair<RefKey, string>(k, "v" + k.Id)).ToArray();
        switch (kind)
        {
            case "Hashtable":
                var table = new Hashtable();
                foreach (var (k, v) in entries) table.Add(k, v);
                return table;
            case "Dictionary subclass":
                var named = new NamedDictionary { Label = "named" };
                foreach (var (k, v) in entries) named.Add(k, v);
                return named;
            case "ConcurrentDictionary": return new ConcurrentDictionary<RefKey, string>(entries);
            case "SortedDictionary": return new SortedDictionary<RefKey, string>(entries.ToDictionary(), new ByIdentity());
            case "SortedList": return new SortedList<RefKey, string>(entries.ToDictionary(), new ByIdentity());
            case "HashSet subclass":
                var set = new NamedSet { Label = "named" };
                foreach (var k in keys) set.Add(k);
                return set;
            default: return new SortedSet<RefKey>(keys, new ByIdentity());
        }
    }

    /// <summary>
    /// For dictionaries the value must match as well as the key; sets have only membership to
    /// check.
    /// </summary>
    private static bool Finds(object collection, RefKey key) => collection switch
    {
        IDictionary d => d.Contains(key) && Equals(d[key], "v" + key.Id),
        ISet<RefKey> s => s.Contains(key),
        _ => throw new ArgumentException(collection.GetType().Name),
    };

    [Theory]
    [MemberData(nameof(KeyedKinds))]
    public void Every_keyed_collection_is_rebuilt_so_the_copy_finds_its_own_entries_by_its_copied_keys(string kind)
    {
        var keys = Enumerable.Range(0, 24).Select(i => new RefKey { Id = i }).ToArray();
        var original = new Holder { Keys = keys, Collection = MakeKeyed(kind, keys) };

        var copy = Util.DeepCopy(original);

        Assert.NotSame(original.Collection, copy.Collection);
        Assert.Equal(24, ((IEnumerable)copy.Collection).Cast<object>().Count());
        Assert.All(copy.Keys, k => Assert.True(Finds(copy.Collection, k), $"the copy lost the entry of key {k.Id}"));
        // Original and copied keys have equal Ids, so a hit here would mean the copy still holds
        // the original objects.
        Assert.All(keys, k => Assert.False(Finds(copy.Collection, k), "the copy still answers for an original key"));
        if (copy.Collection is NamedDictionary named) Assert.Equal("named", named.Label);
        if (copy.Collection is NamedSet set) Assert.Equal("named", set.Label);
    }

    [Fact]
    public void Keyed_collections_that_cannot_be_refilled_are_refused_with_a_clear_error()
    {
        // Add on an immutable dictionary returns a new one, so there is no instance that could be
        // filled in place.
        var immutable = ImmutableDictionary<RefKey, int>.Empty.Add(new RefKey(), 1);
        var weak = new ConditionalWeakTable<RefKey, string>();
        weak.Add(new RefKey(), "x");
        Assert.Contains("cannot be deep-copied", Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new Holder { Collection = immutable })).Message);
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new Holder { Collection = weak }));
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new Holder { Collection = ImmutableHashSet.Create(new RefKey()) }));
    }

    [Fact]
    public void Objects_that_are_not_plain_data_are_refused()
    {
        // The delegate sits in a field, so the refusal must come from inside the graph, while the
        // stream below is refused as the root.
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new WithCallback { OnDone = () => { } }));
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new MemoryStream()));
        Assert.Null(Util.DeepCopy<Node?>(null));
    }
}
