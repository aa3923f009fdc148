using System.Reflection;

namespace Engine.Scripting;

public sealed partial class ScriptDomain
{
    private readonly Dictionary<Type, CrossBindingAdaptor> _adaptors = [];

    internal Bindings Bindings { get; } = new();

    internal DelegateShapes Shapes { get; } = new();

    internal Redirections Redirections { get; } = AsyncSteps.CreateRedirections();

    public void RegisterCrossBindingAdaptor(CrossBindingAdaptor adaptor)
    {
        ThrowIfLinked();
        _adaptors[adaptor.BaseType] = adaptor;
    }

    /// <summary>Sends the package's calls of <paramref name="native"/> to <paramref name="host"/>.</summary>
    /// <param name="native">For a generic method, its definition.</param>
    /// <param name="host">
    /// Public and static, with the same type parameters, parameters and result; for an instance method, the instance
    /// comes first.
    /// </param>
    public void RegisterRedirection(MethodInfo native, MethodInfo host)
    {
        ThrowIfLinked();
        Redirections.Add(native, host);
    }

    /// <summary>
    /// Lets the package use a method, constructor or field. A member of a generic type's definition is bound for all
    /// type arguments. The engine and the standard library need no bindings.
    /// </summary>
    public void RegisterBinding(MemberInfo member)
    {
        ThrowIfLinked();
        Bindings.Add(member);
    }

    /// <summary>Lets the package hand over callbacks shaped like that <c>Action</c> or <c>Func</c>.</summary>
    public void RegisterDelegate(Type shape)
    {
        ThrowIfLinked();
        Shapes.AddShape(shape);
    }

    /// <summary>
    /// Lets the package hand over callbacks of that named type, provided that its shape is registered.
    /// </summary>
    public void RegisterDelegateConvertor(Type nativeType)
    {
        ThrowIfLinked();
        Shapes.AddConvertor(nativeType);
    }

    /// <summary>The object itself if it is native; for a script's object, a new adaptor that stands for it.</summary>
    /// <exception cref="ScriptPackageException">Its domain has no adaptor for <typeparamref name="TBase"/>.</exception>
    internal static TBase Adapt<TBase>(TBase target)
        where TBase : class
    {
        if (Of(target.GetType()) is not { } domain)
        {
            return target;
        }

        return domain._adaptors.TryGetValue(typeof(TBase), out var adaptor)
            ? (TBase)adaptor.CreateInstance(domain, target)
            : throw new ScriptPackageException($"No adaptor lets {target.GetType()} stand for {typeof(TBase)}.");
    }

    internal CrossBindingAdaptor? AdaptorFor(Type baseType) => _adaptors.GetValueOrDefault(baseType);

    private void ThrowIfLinked()
    {
        if (IsLinked)
        {
            throw new InvalidOperationException("The logic package is linked already.");
        }
    }
}
