namespace Conveyville.Platform.Storage;

/// <summary>The type tag stored with every value.</summary>
internal enum SaveValueKind : byte
{
    Int,
    Long,
    Float,
    Double,
    Bool,
    Text,
    DateTime,
    IntArray,
    Json,
}
