/*
 * Loads the listed templates once and hands out copies of them. Load has to run to its end before
 * a view is opened, since Instantiate only looks up what Load has stored.
 */
using System.Collections;
using Qorm.Res;

namespace Hotfix.Kelmora;

/// <summary>The templates of the views, loaded behind the loading screen so that a view opens at once.</summary>
internal static class Templates
{
    public const string Menu = "UI/Menu";
    public const string LanguagePopup = "UI/LanguagePopup";
    public const string Toast = "UI/Toast";
    public const string GameSuccessView = "UI/GameSuccessView";
    public const string GameFailView = "UI/GameFailView";
    public const string Stage = "MiniGame/PullPin/Stage";

    /// <summary>
    /// A new address must be added here too, or Instantiate throws a KeyNotFoundException for it.
    /// </summary>
    private static readonly string[] Addresses = [Menu, LanguagePopup, Toast, GameSuccessView, GameFailView, Stage];
    private static readonly Dictionary<string, SceneObject> Loaded = [];

    public static IEnumerator Load()
    {
        var loads = Array.ConvertAll(Addresses, address => AssetManager.Instance.LoadAsync<SceneObject>(address));
        yield return Task.WhenAll(loads);
        // ConvertAll keeps the order, so Zip pairs each address with its own load.
        foreach (var (address, load) in Addresses.Zip(loads))
        {
            Loaded[address] = load.Result ?? throw new InvalidOperationException($"The template {address} is missing.");
        }
    }

    public static SceneObject Instantiate(string address) => Loaded[address].Instantiate();
}
