using Engine.Content;
using Qorm;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>Deals out the loading screen's tips in turn, from a random first one.</summary>
public sealed class LoadingTipsManager : Singleton<LoadingTipsManager>
{
    public const string CfgAddress = "Common/Config/GlobalA/LoadingTipCfg";

    private LoadingTip? _cfg;
    private int _curIndex;

    private LoadingTipsManager() { }

    /// <summary>The next tip's key, or null when there are no tips. It fails as <see cref="InitData"/> does.</summary>
    public async Task<string?> NextKey(bool isInit)
    {
        if (_cfg is null)
        {
            await InitData();
        }

        var tips = _cfg!.ItemList;
        if (tips.Count == 0)
        {
            return null;
        }

        _curIndex = isInit ? App.Current.Random.Next(tips.Count) : (_curIndex + 1) % tips.Count;
        return tips[_curIndex].Key;
    }

    /// <summary>Loads the configuration. It fails when that is missing or damaged.</summary>
    public async Task InitData()
    {
        var load = AssetCatalog.Load<TextAsset>(CfgAddress);
        try
        {
            var asset = await load
                ?? throw new InvalidOperationException($"The tips can't be loaded: {load.Error?.Message}");
            _cfg = RecordJson.Read<LoadingTip>(SecurityUtils.ForceAesDecrypt(asset.Text) ?? "");
        }
        finally
        {
            AssetCatalog.Release(load);
        }
    }
}
