using System.Text.Json.Serialization;

namespace ScratchCards.Platform.Attribution;

/// <summary>The attribution records' writers, generated at build time with the serializer's default options.</summary>
[JsonSerializable(typeof(AttributionInfo))]
[JsonSerializable(typeof(AttributionSession))]
internal sealed partial class AttributionJsonContext : JsonSerializerContext;
