namespace StandIns;

public sealed partial class StandInHost
{
    /// <summary>Gives the app a local implementation of every platform service.</summary>
    public void ProvideServices()
    {
        app.Provide<IDevice>(new DesktopDevice(settings));
        app.Provide<IShareSheet>(new ShareSheetStandIn(this));
    }
}
