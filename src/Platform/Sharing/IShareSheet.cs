namespace Platform;

public interface IShareSheet
{
    /// <summary>The outcome and the app that the player chose arrive later, on the main thread.</summary>
    void Show(ShareRequest request, Action<ShareResult, string?> done);
}
