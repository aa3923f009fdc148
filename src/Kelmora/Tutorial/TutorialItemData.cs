namespace Kelmora.Tutorial;

/// <summary>One step of a tutorial. The game logic encodes the detail records that it holds as texts.</summary>
[ScriptApi]
public sealed class TutorialItemData
{
    public ETutorialItemTriggerType TriggerType;

    /// <summary>Selects the record in <see cref="FuncData"/>.</summary>
    public ETutorialItemFuncType FuncType;

    /// <summary>Selects the record in <see cref="ExtensionInfo"/>.</summary>
    public ETutorialExtensionType ExtensionType;

    /// <summary>Selects the record in <see cref="ListenInfo"/>.</summary>
    public ETutorialListenType ListenType;

    public ETutorialMoveContinueType MoveContinueType;
    public ETutorialMoveNextType MoveNextType;
    public bool IsMatchEndCondition;
    public bool IsAutoRunAsFirstItem;
    public bool IsPauseGame;

    /// <summary>The localization key of the step's text.</summary>
    public string? DescriptionKey;

    public string? BubblePositionInfo;
    public List<string>? NeedMaskViewList;
    public List<string>? HighLightObjectList;

    /// <summary>The objects whose input is listened to.</summary>
    public List<string>? EventObjectList;

    public string? FuncData;
    public string? ExtensionInfo;
    public string? ListenInfo;

    /// <summary>A <see cref="CookClickItemExtraData"/>, present with <see cref="IsHaveCookClickExtra"/>.</summary>
    public string? CookClickExtraInfo;

    public bool IsGetHighLightObjectByCode;
    public bool IsGetEventObjectByCode;
    public bool IsHaveCookClickExtra;
    public bool IsFindMaskObjectByReference;
    public bool IsFindHighLightOObjectByReference;
    public bool IsFindEventObjectByReference;
}
