namespace Platform;

public interface IPackageManager
{
    /// <summary>The package names of the installed apps.</summary>
    IReadOnlyList<string> GetInstalledPackages();

    /// <summary>Null when no such app is installed.</summary>
    Intent? GetLaunchIntentForPackage(string packageName);
}
