/*
 * Plays login, logout and Graph requests around one entry in ServiceMemory, the id of the
 * logged-in user. A successful login stores it, LogOut overwrites it, and UserId reads it back for
 * IsLoggedIn and GraphGet. Replies are built by Result and sent after the delay in Answer.
 */
namespace StandIns;

internal sealed partial class FacebookStandIn
{
    private const string UserKey = "facebook.user";

    public bool IsLoggedIn => UserId is not null;

    /// <summary>
    /// A stored id counts only after a successful Init, so a remembered user appears logged out
    /// until then.
    /// </summary>
    public string? UserId => IsInitialized && ServiceMemory.Get(UserKey) is { Length: > 0 } id ? id : null;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult?> done)
    {
        host.Journal.Record(Service, "logIn", null, ("permissions", permissions.ToArray()));
        Answer(() =>
        {
            // Judged when the answer is due, not when the login is asked for: an Init that
            // finishes in the meantime still counts. Without one, the configured outcome is
            // ignored.
            var outcome = IsInitialized ? Settings.Login : FacebookOutcome.Error;
            if (outcome == FacebookOutcome.Success)
            {
                ServiceMemory.Set(UserKey, Settings.UserId);
            }

            done(Result(outcome, new() { ["user_id"] = Settings.UserId }));
        });
    }

    public void LogOut()
    {
        host.Journal.Record(Service, "logOut");
        ServiceMemory.Set(UserKey, "");
    }

    public void GraphGet(string query, Action<FacebookResult> done)
    {
        host.Journal.Record(Service, "graph", query);
        Answer(() =>
        {
            Dictionary<string, string> profile = new() { ["id"] = Settings.UserId };
            if (Settings.UserName.Length > 0)
            {
                profile["name"] = Settings.UserName;
            }

            // Being logged in is likewise checked at the time of the answer, so a logout during
            // the wait turns the reply into an error. Result uses the profile only on success.
            done(Result(IsLoggedIn ? Settings.Graph : FacebookOutcome.Error, profile));
        });
    }

    private static FacebookResult Result(FacebookOutcome outcome, Dictionary<string, string> reply) => outcome switch
    {
        FacebookOutcome.Success => new(RecordJson.Write(reply)),
        FacebookOutcome.Cancel => new("""{"cancelled":true}""", Cancelled: true),
        _ => new("""{"error":"The request was refused."}""", Error: "The request was refused."),
    };
}
