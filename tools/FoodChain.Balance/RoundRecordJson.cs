using System.Text.Json.Serialization;

namespace FoodChain.Balance;

/// <summary>The round records' JSON, as the children of a balance run write it and the report's round list holds it.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RoundRecord))]
[JsonSerializable(typeof(IReadOnlyList<RoundRecord>))]
internal sealed partial class RoundRecordJson : JsonSerializerContext;
