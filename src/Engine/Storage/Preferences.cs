namespace Engine;

/// <summary>
/// Small values that outlast a run, safe from any thread. A key holds an int, a float or a string; read as another
/// kind, it gives the fallback. Changes reach the disk within about a second, and on pause and quit.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => App.Current.Preferences;

    public static bool HasKey(string key) => Store.Contains(key);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    /// <summary>Returns when every change so far is on disk.</summary>
    public static void Save() => Store.Flush();
}
