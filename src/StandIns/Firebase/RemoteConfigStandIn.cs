/*
 * Values pass through three stages: Fetch copies the settings into _fetched, Activate makes that
 * copy active and saves it in ServiceMemory, and GetString looks there before it turns to the
 * defaults. A fetch alone therefore changes nothing that the game reads.
 */
namespace StandIns;

/// <summary>
/// Serves "standIns.remoteConfig". It keeps no cache, so an edit of the settings shows at the next fetch.
/// </summary>
internal sealed class RemoteConfigStandIn(StandInHost host) : IFirebaseRemoteConfig
{
    private const string ActiveKey = "firebase.remoteConfig";
    private const double UsualFetchSeconds = 0.1;

    /// <summary>
    /// These fields are volatile because callbacks on another thread set them while the game may be
    /// reading. Each dictionary is replaced whole, not edited in place.
    /// </summary>
    private volatile IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    private volatile Dictionary<string, string>? _fetched;
    private volatile Dictionary<string, string>? _active;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done)
    {
        _defaults = defaults;
        host.LaterOnAnotherThread(0, done);
    }

    public void Fetch(TimeSpan cacheExpiration, Action done)
    {
        var settings = host.Settings.RemoteFetch;
        host.Journal.Record(FirebaseStandIn.Service, "fetch", null, ("cacheSeconds", cacheExpiration.TotalSeconds));
        host.LaterOnAnotherThread(settings.Seconds ?? UsualFetchSeconds, () =>
        {
            // A failed fetch keeps the values of the one before and still calls done, which
            // carries no sign of the failure.
            if (!settings.Fails)
            {
                _fetched = new(host.Settings.RemoteConfig);
            }

            done();
        });
    }

    public void Activate(Action done) => host.LaterOnAnotherThread(0, () =>
    {
        // With nothing fetched in this run, the active values stay as they are and done is called
        // all the same.
        if (_fetched is { } fetched)
        {
            _active = fetched;
            ServiceMemory.Set(ActiveKey, RecordJson.Write(fetched));
        }

        done();
    });

    public string GetString(string key)
    {
        // Until something is activated in this run, the values saved by an earlier Activate apply.
        // They are loaded at the first read and then kept, even if there are none.
        var active = _active ??= RecordJson.ReadOrNull<Dictionary<string, string>>(ServiceMemory.Get(ActiveKey)) ?? [];
        return active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");
    }
}
