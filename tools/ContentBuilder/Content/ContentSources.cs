using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Text;
using Qorm;

namespace ContentBuilder;

/// <summary>Reads a folder of sources as assets. A file's path without its ending is its address.</summary>
internal static class ContentSources
{
    public const string LogicAddress = "Assembly/HotfixDLL";
    public const string TipsAddress = "Common/Config/GlobalA/LoadingTipCfg";

    /// <param name="folder">The sources. Hidden files are left out.</param>
    /// <param name="logic">The logic package; it takes the place of one among the sources.</param>
    /// <param name="cipherKey">The key that the game deciphers the tips with.</param>
    /// <param name="import">Turns a source file into its asset.</param>
    public static IReadOnlyDictionary<string, byte[]> Read(
        string folder, string? logic, string cipherKey, Func<string, byte[]> import)
    {
        if (!Directory.Exists(folder))
        {
            throw new BuildException($"There is no folder {folder}: give --source a folder of content sources.");
        }

        Dictionary<string, string> paths = [];
        var everyFile = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false };
        foreach (var path in Directory.EnumerateFiles(folder, "*", everyFile))
        {
            var address = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/');
            if (!paths.TryAdd(address, path))
            {
                throw new BuildException($"{paths[address]} and {path} would both be \"{address}\": rename one.");
            }
        }

        if (logic is not null)
        {
            paths[LogicAddress] = logic;
        }

        var assets = new ConcurrentDictionary<string, byte[]>();
        try
        {
            Parallel.ForEach(paths, source => assets[source.Key] = import(source.Value));
        }
        catch (AggregateException errors)
        {
            ExceptionDispatchInfo.Throw(errors.InnerExceptions[0]);
        }

        if (assets.TryGetValue(TipsAddress, out var tips))
        {
            var ciphered = SecurityUtils.AesEncrypt(new TextAsset(tips).Text, cipherKey);
            assets[TipsAddress] = Encoding.ASCII.GetBytes(ciphered);
        }

        return assets;
    }
}
