namespace Kelmora;

/// <summary>One row of a language's text table.</summary>
public sealed class LocalLanguageItem
{
    public string key = "";
    public string value = "";
}
