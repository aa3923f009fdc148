using Engine.Content;
using Platform;

namespace Kelmora;

/// <summary>Tells the studio's test devices from players' devices, and sends them to the test content.</summary>
public sealed class DeviceFilter
{
    private readonly IReadOnlyList<string> _debugDeviceList = App.Service<BuildSettings>().DebugDevices;
    private readonly string? _baseUrl = App.Service<BuildSettings>().ContentBaseUrl;

    /// <summary>Whether this is a test device. If it is, content comes from the test path from now on.</summary>
    public bool DoCheck()
    {
        var isListed = _debugDeviceList.Contains(App.Service<IDevice>().UniqueId);
        if (isListed)
        {
            AssetCatalog.LocationTransform = TranslateTestAddress;
        }

        return isListed;
    }

    public string TranslateTestAddress(ResourceLocation location)
    {
        var (id, release) = (location.InternalId, _baseUrl + "/Release");
        return id.StartsWith(release, StringComparison.Ordinal) ? id.Replace(release, _baseUrl + "/Test") : id;
    }
}
