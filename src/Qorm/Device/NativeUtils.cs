using Platform;

/// <summary>The system's share sheet. A result is 0 when it can't be told, 1 for shared and 2 for not shared.</summary>
[ScriptApi]
public static class NativeUtils
{
    /// <summary>Shares a link; the callback gets the result and the app that was chosen.</summary>
    public static void DoShare(string path, Action<int, string?>? callback) =>
        App.Service<IShareSheet>().Show(
            new ShareRequest(Link: path), (result, target) => callback?.Invoke((int)result, target));

    public static void ShareFile(string text, string filePath) =>
        App.Service<IShareSheet>().Show(
            new ShareRequest(FilePath: filePath, Text: text),
            static (result, target) => EngineLog.Info($"Share result: {result}, selected app: {target}"));

    /// <summary>Switched off: it saves nothing and always reports failure.</summary>
    public static bool TrySaveToImageGallery(byte[] bytes, string folder, string fileName, Action<bool, string?>? callback)
    {
        EngineLog.Warning("Saving to the image gallery is switched off, because the gallery plug-in was removed.");
        callback?.Invoke(false, null);
        return false;
    }
}
