namespace Engine.Scripting;

/// <summary>
/// A method that an adaptor forwards to its script object. It is looked up once, also when there is none.
/// </summary>
/// <param name="names">The names to try, in order. Methods of native base classes don't count.</param>
public sealed class ScriptMethod<TDelegate>(params string[] names)
    where TDelegate : Delegate
{
    private bool _isLookedUp;
    private TDelegate? _method;

    /// <summary>The method, bound to <paramref name="instance"/>, or null. Always pass the same object.</summary>
    public TDelegate? Of(object instance)
    {
        if (!_isLookedUp)
        {
            _isLookedUp = true;
            _method = Find(instance);
        }

        return _method;
    }

    private TDelegate? Find(object instance)
    {
        foreach (var name in names)
        {
            foreach (var method in ScriptDomain.MethodsNamed(instance.GetType(), name, isStatic: false))
            {
                var bound = Delegate.CreateDelegate(typeof(TDelegate), instance, method, throwOnBindFailure: false);
                if (bound is not null)
                {
                    return (TDelegate)bound;
                }
            }
        }

        return null;
    }
}
