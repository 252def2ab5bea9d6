using System.Text.Json.Serialization;

namespace Conveyville.Platform.Storage;

/// <summary>
/// Generated JSON metadata for the column forms the store reads itself, so that loading a save does not start
/// the reflection-based serializer (its caches and emitted accessors stay resident for the whole run).
/// </summary>
[JsonSerializable(typeof(int[]))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
