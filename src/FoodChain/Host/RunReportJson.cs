using System.Text.Json.Serialization;

namespace FoodChain.Host;

/// <summary>The report's JSON, written by code made at build time so that a native build needs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RunReport))]
internal sealed partial class RunReportJson : JsonSerializerContext;
