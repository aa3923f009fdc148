using System.Text.Json.Serialization;

namespace StandIns;

[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
[JsonSerializable(typeof(NotificationTray))]
[JsonSerializable(typeof(InboxItem))]
internal sealed partial class StandInJson : JsonSerializerContext;
