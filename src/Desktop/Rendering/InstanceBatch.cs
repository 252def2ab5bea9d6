using System.Numerics;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Instance data of the parts waiting to be drawn, each part in a bucket (one draw each), put in bucket
/// order into one vertex buffer of its own before they are drawn. The arrays grow with the most parts a pass
/// has had and are kept, as is the buffer, so steady frames allocate nothing.
/// </summary>
internal sealed unsafe class InstanceBatch(int bucketCount)
{
    /// <summary>Floats an instance: its placement (16, Raylib's space, rows of the row-vector matrix), colour, pattern colour, pattern offset and scale.</summary>
    public const int Floats = 28;

    /// <summary>Bytes from one instance to the next in the buffer.</summary>
    public const int Stride = Floats * sizeof(float);

    // Room for a fully built village's parts from the start.
    private const int FirstCapacity = 1024;

    private readonly int[] _counts = new int[bucketCount];
    private readonly int[] _firsts = new int[bucketCount];
    private readonly int[] _cursors = new int[bucketCount];
    private float[] _pending = new float[Floats * FirstCapacity];
    private int[] _bucketOf = new int[FirstCapacity];
    private float[] _staging = new float[Floats * FirstCapacity];
    private int _total, _bufferFloats;

    /// <summary>The vertex buffer the last <see cref="Upload"/> filled (0 before the first).</summary>
    public uint Buffer { get; private set; }

    public int BucketCount => _counts.Length;

    public int Count(int bucket) => _counts[bucket];

    /// <summary>Where the bucket's first instance sits in <see cref="Buffer"/>, in bytes.</summary>
    public int ByteOffset(int bucket) => _firsts[bucket] * Stride;

    public bool IsEmpty => _total == 0;

    public void Add(int bucket, in Matrix4x4 model, Vector4 color, Vector4 patternColor, Vector4 uv)
    {
        if (_total == _bucketOf.Length)
        {
            Array.Resize(ref _bucketOf, _total * 2);
            Array.Resize(ref _pending, _pending.Length * 2);
        }
        var at = _total * Floats;
        var placed = model;
        new ReadOnlySpan<float>(&placed, 16).CopyTo(_pending.AsSpan(at));
        Write(at + 16, color);
        Write(at + 20, patternColor);
        Write(at + 24, uv);
        _bucketOf[_total++] = bucket;
        _counts[bucket]++;
    }

    /// <summary>Puts every bucket into the buffer, one after another in bucket order, each in the order its parts came.</summary>
    public void Upload()
    {
        if (_total == 0) return;
        var first = 0;
        for (var b = 0; b < _counts.Length; b++)
        {
            _firsts[b] = _cursors[b] = first;
            first += _counts[b];
        }
        var floats = _total * Floats;
        if (floats > _staging.Length) Array.Resize(ref _staging, _pending.Length);
        for (var i = 0; i < _total; i++)
            _pending.AsSpan(i * Floats, Floats).CopyTo(_staging.AsSpan(_cursors[_bucketOf[i]]++ * Floats));
        fixed (float* data = _staging)
        {
            if (floats > _bufferFloats)
            {
                if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
                _bufferFloats = _staging.Length;
                Buffer = Rlgl.LoadVertexBuffer(data, _bufferFloats * sizeof(float), true);
            }
            else Rlgl.UpdateVertexBuffer(Buffer, data, floats * sizeof(float), 0);
        }
    }

    /// <summary>Empties the buckets; the buffer keeps its contents until the next upload.</summary>
    public void Clear()
    {
        Array.Clear(_counts);
        _total = 0;
    }

    /// <summary>Frees the buffer.</summary>
    public void Unload()
    {
        if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
        Buffer = 0;
        _bufferFloats = 0;
        Clear();
    }

    private void Write(int at, Vector4 value)
    {
        _pending[at] = value.X;
        _pending[at + 1] = value.Y;
        _pending[at + 2] = value.Z;
        _pending[at + 3] = value.W;
    }
}
