namespace Kelmora;

/// <summary>The configuration of the loading screen's tips.</summary>
public sealed class LoadingTip
{
    public List<LoadingTipCfgItem> ItemList = [];

    public sealed class LoadingTipCfgItem
    {
        public int Index;

        /// <summary>The key of the tip's text in the language tables.</summary>
        public string Key = "";
    }
}
