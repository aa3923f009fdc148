using System.Collections;
using Engine.UI;

namespace Kelmora;

/// <summary>Keeps the text element on its object in step with the player's language.</summary>
public abstract class LocalizationBase : Behaviour
{
    private static readonly WaitForSeconds Wfs = new(0.1f);
    private static readonly Color GrayColor = new(0.4f, 0.4f, 0.4f);

    [Serialized]
    private protected string contentKey = "";

    private TextGraphic? _text;
    private Color _normalColor;
    private bool _isGrayFromOutside;

    private protected TextGraphic Element => _text ?? Init();

    /// <summary>Makes the text look disabled until it is next rebuilt, enabled or translated.</summary>
    /// <param name="isGrayFromOutside">Something else grays the colour, so only the decorations are taken off.</param>
    [ScriptApi]
    public void ForceSetGray(bool isGrayFromOutside) => EnterGrayState(isGrayFromOutside);

    /// <summary>Applies the text and font again, and leaves the gray state.</summary>
    [ScriptApi]
    public void ForceRebuild() => LocalizationUpdate();

    protected override void Awake() => Init();

    protected override void OnEnable()
    {
        LanguageManager.Instance.OnLocalLanguageChange += LocalizationUpdate;
        InitOnEnable();
    }

    protected override void OnDisable()
    {
        LanguageManager.Instance.OnLocalLanguageChange -= LocalizationUpdate;
        Release();
    }

    protected virtual void InitOnEnable() => LocalizationUpdate();

    protected virtual void LocalizationUpdate()
    {
        StopAllRoutines();
        Release();
        LeaveGrayState();
        Show();
    }

    protected virtual void Release() { }

    protected virtual void EnterGrayState(bool isGrayFromOutside)
    {
        _isGrayFromOutside = isGrayFromOutside;
        if (!isGrayFromOutside)
        {
            Element.Color = GrayColor;
        }
    }

    protected virtual void LeaveGrayState()
    {
        if (!_isGrayFromOutside)
        {
            Element.Color = _normalColor;
        }

        _isGrayFromOutside = false;
    }

    /// <summary>Captures the element and its normal colour, the first time only.</summary>
    private protected TextGraphic Init()
    {
        if (_text is null)
        {
            _text = GetComponent<TextGraphic>() ?? throw new InvalidOperationException($"{this} has no text element.");
            _normalColor = _text.Color;
        }

        return _text;
    }

    /// <summary>The words to show, asked for once the table is there.</summary>
    private protected abstract string CurrentContent();

    private protected virtual void Show() => StartIfActive(LoadTextContent());

    private protected void StartIfActive(IEnumerator routine)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(routine);
        }
    }

    private protected IEnumerator LoadTextContent()
    {
        while (!LanguageManager.Instance.IsInit)
        {
            yield return Wfs;
        }

        Element.Content = CurrentContent();
    }
}
