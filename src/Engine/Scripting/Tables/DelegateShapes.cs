namespace Engine.Scripting;

/// <summary>The callbacks that a package may hand to the engine and the game.</summary>
internal sealed class DelegateShapes
{
    private readonly List<Type> _shapes = [typeof(Action)];
    private readonly List<Type> _convertors = [];

    public void AddShape(Type shape) => _shapes.Add(shape);

    public void AddConvertor(Type nativeType) => _convertors.Add(nativeType);

    /// <summary>What would have to be registered for a callback of that type; null when nothing is missing.</summary>
    public string? Missing(Type callback)
    {
        var signature = SignatureOf(callback);
        if (!_shapes.Exists(shape => CoversAll(SignatureOf(shape), signature)))
        {
            var arguments = string.Join(", ", signature[..^1].Select(DisplayName.Of));
            return $"the delegate shape ({arguments}) -> {DisplayName.Of(signature[^1])} of {DisplayName.Of(callback)}";
        }

        return IsPlain(callback) || _convertors.Exists(native => Covers(native, callback))
            ? null
            : $"a delegate convertor for {DisplayName.Of(callback)}";
    }

    private static bool IsPlain(Type callback) =>
        callback.Namespace == nameof(System) && callback.Name.Split('`')[0] is nameof(Action) or nameof(Func<>);

    /// <summary>The types of the arguments, then that of the result.</summary>
    private static Type[] SignatureOf(Type callback)
    {
        var invoke = callback.GetMethod(nameof(Action.Invoke))!;
        return [.. Array.ConvertAll(invoke.GetParameters(), parameter => parameter.ParameterType), invoke.ReturnType];
    }

    private static bool CoversAll(Type[] registered, Type[] used) =>
        registered.Length == used.Length && registered.Zip(used, Covers).All(covers => covers);

    private static bool Covers(Type registered, Type used)
    {
        // A script's own type parameter gets its value only when the script runs.
        if (registered == used || (used.IsGenericParameter && registered != typeof(void)))
        {
            return true;
        }

        if (registered.IsArray && used.IsArray)
        {
            return Covers(registered.GetElementType()!, used.GetElementType()!);
        }

        if (registered == typeof(ScriptObject))
        {
            return PackageContext.Of(used) is not null && !used.HasElementType;
        }

        return IsSameGenericType(registered, used) || (!used.IsValueType && registered.IsAssignableFrom(used));
    }

    private static bool IsSameGenericType(Type registered, Type used) =>
        registered.IsGenericType
        && used.IsGenericType
        && registered.GetGenericTypeDefinition() == used.GetGenericTypeDefinition()
        && CoversAll(registered.GetGenericArguments(), used.GetGenericArguments());
}
