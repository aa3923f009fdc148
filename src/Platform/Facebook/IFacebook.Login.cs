namespace Platform;

public partial interface IFacebook
{
    /// <summary>A login outlasts the process, but is only known once the SDK has started.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The user of the current access token; null when logged out.</summary>
    string? UserId { get; }

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult?> done);

    void LogOut();

    /// <summary>Sends a GET request to the Graph API.</summary>
    void GraphGet(string query, Action<FacebookResult> done);
}
