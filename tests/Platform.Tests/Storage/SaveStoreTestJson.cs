using System.Text.Json.Serialization;

namespace Conveyville.Platform.Tests.Storage;

/// <summary>Generated JSON metadata of the save store tests' records, as a game declares its own.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveStoreTests.PlainRecord))]
[JsonSerializable(typeof(SaveStoreTests.OrderLike))]
internal sealed partial class SaveStoreTestJson : JsonSerializerContext;
