using System.Text.Json.Serialization;
using Platform;
using StandIns;

namespace Desktop;

// Generated rather than reflected, which would cost the first frame a tenth of a second.
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(BuildSettings))]
[JsonSerializable(typeof(StandInSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
