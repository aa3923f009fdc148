using System.Text.Json;

namespace Engine;

/// <summary>JSON that people edit: it may hold comments, and a comma after the last item.</summary>
internal static class HandWrittenJson
{
    private static readonly JsonDocumentOptions Options =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <exception cref="JsonException">It is no JSON.</exception>
    public static JsonElement Parse(byte[] bytes) =>
        // Through text, which mends bad UTF-8 here; the parser would trip over it only when the value is read.
        JsonElement.Parse(new TextAsset(bytes).Text, Options);
}
