using System.Net;
using Platform;

namespace Kelmora;

/// <summary>
/// Signs the player in while the rest of the start-up runs, so that the game logic finds the server's reply on disk.
/// </summary>
public sealed partial class PreLogin
{
    private const double TimeoutSeconds = 5;
    private const double CancelAfterMs = 3000;

    private DateTime _start;

    /// <summary>The file of the server's reply. It exists only when this start's pre-login succeeded in time.</summary>
    [ScriptApi]
    public static string SuccessPath => App.Current.DataPath + "/ls.dat";

    /// <summary>Whether it is over: done, failed, skipped or cancelled.</summary>
    public bool Finish { get; private set; }

    public bool Success { get; private set; }

    public bool Cancel { get; private set; }

    private double ElapsedMs => (WallClock.UtcNow - _start).TotalMilliseconds;

    /// <summary>Never fails: what goes wrong is told to the debug log.</summary>
    public async Task Login()
    {
        DebugUtil.Log("start pre login");
        _start = WallClock.UtcNow;
        Cancel = Finish = Success = false;
        try
        {
            File.Delete(SuccessPath);
            var url = new Uri($"https://{App.Service<BuildSettings>().LoginHost}/client/player/login");
            if (url.IsLoopback || App.Service<IWebAccess>().HasNetwork)
            {
                Take(await Send(url));
            }
        }
        catch (Exception error)
        {
            DebugUtil.Log("pre login exception:" + error.Message);
        }

        Finish = true;
        DebugUtil.Log($"pre login finish:{Finish}, success:{Success}, Cancel:{Cancel}, elapsed:{ElapsedMs:F0}ms");
    }

    /// <summary>Gives up on a pre-login that has run for 3 s. Its request runs on, but the reply is not stored.</summary>
    public void TryCancel()
    {
        if (!Finish && ElapsedMs >= CancelAfterMs)
        {
            Cancel = Finish = true;
            DebugUtil.Log("pre login is cancelled");
        }
    }

    private void Take(Reply reply)
    {
        // The reply holds the player's session, so the log only gets its length.
        DebugUtil.Log($"pre login response body:({reply.Body.Length} bytes)");
        DebugUtil.Log("pre login result:" + reply.Result);
        if (reply.Result != RequestResult.Success)
        {
            throw new WebException(reply.Failure);
        }

        if (!Cancel)
        {
            AtomicFile.Write(SuccessPath, reply.Body, ownerOnly: true);
        }

        Success = true;
    }
}
