using System.Text.Json.Serialization;

namespace Conveyville.Game.Stage;

/// <summary>Generated JSON metadata of <see cref="SavedOrder"/>, in the shape the save store's records have always had.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SavedOrder))]
internal sealed partial class SavedOrderJson : JsonSerializerContext;
