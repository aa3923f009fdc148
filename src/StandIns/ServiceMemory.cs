namespace StandIns;

/// <summary>What the services remember between runs. As on a phone, it lies among the app's preferences.</summary>
internal static class ServiceMemory
{
    private const string Prefix = "standIns.";

    private static readonly Lock IdLock = new();

    public static string Get(string key) => Preferences.GetString(Prefix + key);

    public static void Set(string key, string value) => Preferences.SetString(Prefix + key, value);

    /// <summary>
    /// An id that is made at its first use and stays the same for the life of the install. Any thread.
    /// </summary>
    public static string Id(string key)
    {
        lock (IdLock)
        {
            if (Get(key).Length == 0)
            {
                Set(key, Guid.NewGuid().ToString());
            }

            return Get(key);
        }
    }
}
