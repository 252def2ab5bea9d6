using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

public sealed class DeepCopyTests
{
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
        Assert.Equal("seven", copy.ByKey[copiedKey]);

        a.Numbers.Add(3);
        a.Grid[0, 0] = 9;
        b.Name = "changed";
        Assert.Equal([1, 2], copy.Numbers);
        Assert.Equal(0, copy.Grid[0, 0]);
        Assert.Equal("b", copy.Next.Name);
    }

    [Fact]
    public void Objects_that_are_not_plain_data_are_refused()
    {
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new WithCallback { OnDone = () => { } }));
        Assert.Throws<NotSupportedException>(() => Util.DeepCopy(new MemoryStream()));
        Assert.Null(Util.DeepCopy<Node?>(null));
    }
}
