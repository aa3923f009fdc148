/*
 * Plays the start of the Facebook SDK, its deferred app link and its app events. Init settles
 * IsInitialized, on which the answers about the link, the login and the Graph depend. Callbacks go
 * through Answer, which waits the configured seconds or else 0.1.
 */
namespace StandIns;

internal sealed partial class FacebookStandIn(StandInHost host) : IFacebook
{
    private const string Service = "facebook";
    private const string DeliveredLinkKey = "facebook.deliveredLink";
    private const double UsualSeconds = 0.1;

    public bool IsInitialized { get; private set; }

    private FacebookSettings Settings => host.Settings.Facebook;

    public void Init(Action done)
    {
        host.Journal.Record(Service, "init");
        Answer(() =>
        {
            // Set just before the callback, which comes after a failed start too, so the caller
            // has to look at IsInitialized to learn the result.
            IsInitialized = !Settings.Fails;
            done();
        });
    }

    public void ActivateApp() => host.Journal.Record(Service, "activateApp");

    public void FetchDeferredAppLink(Action<string?> done)
    {
        host.Journal.Record(Service, "fetchDeferredAppLink");
        Answer(() =>
        {
            // The last link handed out is remembered in ServiceMemory. The same link then gives
            // null, while a different one in the settings is delivered. Before a successful Init
            // the answer is null and the link is not used up.
            var link = IsInitialized && Settings.DeferredAppLink != ServiceMemory.Get(DeliveredLinkKey)
                ? Settings.DeferredAppLink
                : null;
            if (link is not null)
            {
                ServiceMemory.Set(DeliveredLinkKey, link);
            }

            done(link);
        });
    }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Throws before anything is recorded, so a refused event leaves no journal line.
        Settings.ThrowIfFailing(Service);
        var args = JournalValues.Of(parameters);
        if (valueToSum is { } value)
        {
            // Replaces a parameter of the same name, if there is one. The dictionary is a new one
            // from JournalValues, so the caller's stays as it was.
            args["_valueToSum"] = value;
        }

        host.Journal.Record(Service, "event", name, args);
    }

    public void LogPurchase(float amount, string currency) =>
        LogAppEvent("fb_mobile_purchase", amount, new Dictionary<string, object?> { ["fb_currency"] = currency });

    private void Answer(Action answer) => host.Later(Settings.Seconds ?? UsualSeconds, answer);
}
