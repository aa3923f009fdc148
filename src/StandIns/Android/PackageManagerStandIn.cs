/*
 * Answers package queries from the settings: the app's own package comes first, and a package that
 * is not listed gets no launch intent.
 */
namespace StandIns;

internal sealed class PackageManagerStandIn(AndroidSettings settings) : IPackageManager
{
    public IReadOnlyList<string> GetInstalledPackages() => [settings.PackageName, .. settings.InstalledPackages];

    public Intent? GetLaunchIntentForPackage(string packageName) =>
        GetInstalledPackages().Contains(packageName) ? new Intent(Intent.ActionMain) { Package = packageName } : null;
}
