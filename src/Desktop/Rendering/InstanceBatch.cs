using System.Numerics;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Instance data of the parts waiting to be drawn, gathered in buckets (one draw each) and uploaded into one
/// vertex buffer of its own before they are drawn. The arrays and the buffer grow and are kept, so steady
/// frames allocate nothing.
/// </summary>
internal sealed unsafe class InstanceBatch(int bucketCount)
{
    /// <summary>Floats an instance: its placement (16, Raylib's space, rows of the row-vector matrix), colour, pattern colour, pattern offset and scale.</summary>
    public const int Floats = 28;

    /// <summary>Bytes from one instance to the next in the buffer.</summary>
    public const int Stride = Floats * sizeof(float);

    private readonly float[][] _buckets = CreateBuckets(bucketCount);
    private readonly int[] _counts = new int[bucketCount];
    private readonly int[] _firsts = new int[bucketCount];
    private float[] _staging = new float[Floats * 256];
    private int _bufferFloats;

    /// <summary>The vertex buffer the last <see cref="Upload"/> filled (0 before the first).</summary>
    public uint Buffer { get; private set; }

    public int BucketCount => _counts.Length;

    public int Count(int bucket) => _counts[bucket];

    /// <summary>Where the bucket's first instance sits in <see cref="Buffer"/>, in bytes.</summary>
    public int ByteOffset(int bucket) => _firsts[bucket] * Stride;

    public bool IsEmpty
    {
        get
        {
            foreach (var count in _counts) if (count > 0) return false;
            return true;
        }
    }

    public void Add(int bucket, in Matrix4x4 model, Vector4 color, Vector4 patternColor, Vector4 uv)
    {
        var at = _counts[bucket] * Floats;
        ref var items = ref _buckets[bucket];
        if (at + Floats > items.Length) Array.Resize(ref items, items.Length * 2);
        var placed = model;
        new ReadOnlySpan<float>(&placed, 16).CopyTo(items.AsSpan(at));
        Write(items, at + 16, color);
        Write(items, at + 20, patternColor);
        Write(items, at + 24, uv);
        _counts[bucket]++;
    }

    /// <summary>Puts every bucket into the buffer, one after another in bucket order.</summary>
    public void Upload()
    {
        var total = 0;
        for (var b = 0; b < _counts.Length; b++)
        {
            _firsts[b] = total;
            total += _counts[b];
        }
        var floats = total * Floats;
        if (floats == 0) return;
        if (floats > _staging.Length) Array.Resize(ref _staging, Math.Max(floats, _staging.Length * 2));
        for (var b = 0; b < _counts.Length; b++)
            _buckets[b].AsSpan(0, _counts[b] * Floats).CopyTo(_staging.AsSpan(_firsts[b] * Floats));
        fixed (float* data = _staging)
        {
            if (floats > _bufferFloats)
            {
                if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
                _bufferFloats = Math.Max(floats, _bufferFloats * 2);
                Buffer = Rlgl.LoadVertexBuffer(data, _bufferFloats * sizeof(float), true);
            }
            else Rlgl.UpdateVertexBuffer(Buffer, data, floats * sizeof(float), 0);
        }
    }

    /// <summary>Empties the buckets; the buffer keeps its contents until the next upload.</summary>
    public void Clear() => Array.Clear(_counts);

    /// <summary>Frees the buffer.</summary>
    public void Unload()
    {
        if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
        Buffer = 0;
        _bufferFloats = 0;
        Clear();
    }

    private static void Write(float[] items, int at, Vector4 value)
    {
        items[at] = value.X;
        items[at + 1] = value.Y;
        items[at + 2] = value.Z;
        items[at + 3] = value.W;
    }

    private static float[][] CreateBuckets(int count)
    {
        var buckets = new float[count][];
        for (var i = 0; i < count; i++) buckets[i] = new float[Floats * 16];
        return buckets;
    }
}
