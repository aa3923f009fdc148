/*
 * Records a share and reports the configured result half a second later. That result is read when
 * the sheet opens.
 */
namespace StandIns;

internal sealed class ShareSheetStandIn(StandInHost host) : IShareSheet
{
    private const double SecondsOpen = 0.5;

    public void Show(ShareRequest request, Action<ShareResult, string?> done)
    {
        host.Journal.Record(
            "android", "share", null, ("link", request.Link), ("file", request.FilePath), ("text", request.Text));
        var result = host.Settings.ShareResult;
        // Only a completed share names a receiving app; other results pass null.
        host.Later(SecondsOpen, () => done(result, result == ShareResult.Shared ? "com.example.messages" : null));
    }
}
