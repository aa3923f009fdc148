namespace Engine.Scripting;

public static class ScriptAdaptorExtensions
{
    /// <summary>The script object's own text if a script class gives it one, else the full name of its type.</summary>
    public static string ScriptText(this IScriptAdaptor adaptor) => adaptor.Instance switch
    {
        null => adaptor.GetType().FullName!,
        var instance => new ScriptMethod<Func<string>>(nameof(ToString)).Of(instance)?.Invoke()
            ?? instance.GetType().FullName!,
    };
}
