using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace StandIns;

/// <summary>
/// Answers the signed login as the login server would. It keeps nothing: a player's id follows from the account.
/// </summary>
public sealed class LoginRoute(string signingConstant, TimeProvider clock)
{
    public const string Path = "/client/player/login";

    private const int MostSecondsOff = 300;

    public async Task Answer(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        var (status, reply) = Judge(context.Request, await reader.ReadToEndAsync(context.RequestAborted));
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(RecordJson.Write(reply), context.RequestAborted);
    }

    private static (int Status, Dictionary<string, string> Reply) Refuse(int status, string reason) =>
        (status, new() { ["error"] = reason });

    private static (int Status, Dictionary<string, string> Reply) SignIn(string body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            var device = json.RootElement.GetProperty("device_id").GetString();
            var account = json.RootElement.GetProperty("fb_account").GetString() ?? "";
            var player = account.Length > 0 ? "fb:" + account : "device:" + device;
            var digest = SHA256.HashData(Encoding.UTF8.GetBytes(player));
            var playerId = 10_000_000 + (BinaryPrimitives.ReadUInt32BigEndian(digest) % 90_000_000);
            return (StatusCodes.Status200OK, new() { ["player_id"] = $"{playerId}", ["fb_account"] = account });
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return Refuse(StatusCodes.Status400BadRequest, "The body is no login.");
        }
    }

    private (int Status, Dictionary<string, string> Reply) Judge(HttpRequest request, string body)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            return Refuse(StatusCodes.Status405MethodNotAllowed, "A login is a POST.");
        }

        var stamp = request.Headers["Sign-Timestamp"].ToString();
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(body + signingConstant + stamp)));
        var given = request.Headers["Sign-Token"].ToString();
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given)))
        {
            return Refuse(StatusCodes.Status401Unauthorized, "The signature is wrong.");
        }

        return long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            && Math.Abs(seconds - clock.GetUtcNow().ToUnixTimeSeconds()) <= MostSecondsOff
                ? SignIn(body)
                : Refuse(StatusCodes.Status401Unauthorized, "The time stamp is too far off.");
    }
}
