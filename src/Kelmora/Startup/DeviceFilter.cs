using Platform;

namespace Kelmora;

/// <summary>Tells the studio's test devices from players' devices.</summary>
public sealed class DeviceFilter
{
    private readonly IReadOnlyList<string> _debugDeviceList = App.Service<BuildSettings>().DebugDevices;

    public bool DoCheck() => _debugDeviceList.Contains(App.Service<IDevice>().UniqueId);
}
