/*
 * Reads a score from JSON, has Synthesiser render it and encodes the samples as WAV. A
 * JsonException or FormatException from any of these steps becomes a BuildException that names the
 * source, which Program prints.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Audio;

namespace ContentBuilder;

internal static class SoundImporter
{
    private static readonly JsonSerializerOptions HandWritten = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>A WAV file of the score at <paramref name="path"/>.</summary>
    public static byte[] Synthesise(string path)
    {
        try
        {
            var score = JsonSerializer.Deserialize<Score>(File.ReadAllText(path), HandWritten);
            return WaveFile.Encode(Synthesiser.Render(score ?? throw new FormatException("it is empty")));
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            var place = error is JsonException { LineNumber: { } line } ? $", line {line + 1}" : "";
            throw new BuildException($"{path}{place}: {error.Message}", error);
        }
    }
}
