using Engine.UI;

namespace Hotfix.Kelmora;

/// <summary>Who the player is, and the button that links the game to a Facebook account or unlinks it.</summary>
internal static class Account
{
    // The loading screen shows this preference, too.
    private const string PlayerIdKey = "PlayerIDKey";

    private static bool IsLinked => FBLoginManager.Instance.FbUserID.Length > 0;

    /// <summary>Takes the id from the pre-login's reply. With no reply, the player stays who they last were.</summary>
    public static void ReadLoginReply()
    {
        var text = File.Exists(PreLogin.SuccessPath) ? File.ReadAllText(PreLogin.SuccessPath) : null;
        if (RecordJson.ReadOrNull<LoginReply>(text) is { player_id: { } id })
        {
            Preferences.SetString(PlayerIdKey, "ID " + id);
        }
    }

    public static void Attach(Menu menu)
    {
        FBLoginManager.Instance.InitializationFB();
        menu["PlayerId"].GetComponent<SdfText>()!.Content = Preferences.GetString(PlayerIdKey);
        ShowLink(menu);
        menu.OnClick("Account", () =>
        {
            if (IsLinked)
            {
                FBLoginManager.Instance.DoLogout();
                ShowLink(menu);
            }
            else
            {
                // A success restarts the app, and a failure comes back through LogicEntrance.OpenToast.
                FBLoginManager.Instance.DoLogin(syncAction: null);
            }
        });
    }

    private static void ShowLink(Menu menu) => menu.SetText("AccountLabel", IsLinked ? "UI_UnlinkAccount" : "UI_LinkAccount");

    private sealed class LoginReply
    {
        public string? player_id = null;
    }
}
