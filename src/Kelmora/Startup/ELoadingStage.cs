namespace Kelmora;

/// <summary>The stages of the loading bar.</summary>
public enum ELoadingStage
{
    ELoadingBegin = 0,
    ECatalogUpdate = 1,
    EResourceDownload = 2,
    ESyncServer = 3,
}
