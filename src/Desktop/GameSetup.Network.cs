using Engine.Content;
using Platform;
using StandIns;

namespace Desktop;

internal sealed partial record GameSetup
{
    /// <summary>How long a content transfer may make no headway, in real time.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    private string ShippedFolder => Path.Combine(AppFolder, "shipped");

    /// <summary>Gives the settings as the game sees them: the loopback server is every host that they leave out.</summary>
    private BuildSettings ProvideNetwork(App app)
    {
        var server = app.Provide(new LoopbackServer());
        server.MapFolder("/content", Options.ContentFolder ?? Path.Combine(AppFolder, "content"));
        server.Map(LoginRoute.Path, new LoginRoute(Settings.Build.SigningConstant, Clock).Answer);
        server.MapFolder("/creatives", Path.Combine(AppFolder, "creatives"));

        var build = Settings.Build with
        {
            LoginHost = Settings.Build.LoginHost ?? server.Host,
            ContentBaseUrl = Settings.Build.ContentBaseUrl?.TrimEnd('/') ?? server.Url + "/content",
            ContentPublicKey =
                Settings.Build.ContentPublicKey ?? File.ReadAllText(Path.Combine(ShippedFolder, "content.pub")),
        };
        var web = app.Provide<IWebAccess>(new WebAccess(build.TrustedCertificate, server));
        var releaseUrl = build.ContentBaseUrl + "/Release";
        app.Provide(new ContentOptions(ShippedFolder, releaseUrl, build.ContentPublicKey, () => web.Client)
        {
            StallTimeout = StallTimeout,
        });
        return build;
    }
}
