using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Engine.Scripting;

/// <summary>
/// Walks a package's code, checks each use of a native member and rewrites the redirected ones. What a reference
/// means is asked of the runtime itself, through an untouched copy of the package that never runs.
/// </summary>
internal sealed partial class Linker(ScriptDomain domain, ModuleDefinition module, Module inspected)
{
    private readonly List<string> _problems = [];

    /// <exception cref="ScriptPackageException">Lists all that is wrong with the package.</exception>
    public void Run()
    {
        foreach (var definition in module.GetTypes().Skip(1))
        {
            CheckBase(inspected.ResolveType(definition.MetadataToken.ToInt32()));
        }

        foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
        {
            LinkMethod(method);
        }

        if (_problems.Count > 0)
        {
            var lines = _problems.Distinct().Prepend("The logic package can't be linked:");
            throw new ScriptPackageException(string.Join("\n  ", lines));
        }
    }

    private void LinkMethod(MethodDefinition definition)
    {
        var user = inspected.ResolveMethod(definition.MetadataToken.ToInt32())!;
        var typeArguments = user.DeclaringType?.GetGenericArguments();
        var methodArguments = user.IsGenericMethod ? user.GetGenericArguments() : null;
        foreach (var instruction in definition.Body.Instructions)
        {
            if (instruction.Operand is not (MemberReference reference and not IMemberDefinition and not TypeReference)
                || reference.DeclaringType.IsArray)
            {
                continue;
            }

            var member = inspected.ResolveMember(reference.MetadataToken.ToInt32(), typeArguments, methodArguments)!;
            CheckUse(user, member, instruction.OpCode);
            if (instruction.OpCode != OpCodes.Ldtoken && domain.Redirections.Find(member) is { } redirection)
            {
                Redirect(instruction, HostCall(redirection, (MethodReference)reference));

                // A host function may ask for the script's stack, from which an inlined caller would be missing.
                definition.NoInlining = true;
            }
        }
    }

    private static void Redirect(Instruction call, MethodReference host)
    {
        call.Operand = host;
        if (call.OpCode == OpCodes.Callvirt)
        {
            call.OpCode = OpCodes.Call;

            // A constrained call is handed the address of its instance, and the host function takes the instance.
            if (call.Previous.OpCode == OpCodes.Constrained && host.Parameters.Count == 1)
            {
                call.Previous.OpCode = OpCodes.Ldobj;
            }
        }
    }

    private MethodReference HostCall(Redirection redirection, MethodReference native)
    {
        var host = module.ImportReference(redirection.Host);
        if (!host.HasGenericParameters)
        {
            return host;
        }

        var call = new GenericInstanceMethod(host);
        var ofOwner = redirection.IsOverOwner ? [native.DeclaringType] : TypeArguments(native.DeclaringType);
        foreach (var argument in ofOwner.Concat(TypeArguments(native)))
        {
            call.GenericArguments.Add(argument);
        }

        return call;

        static IEnumerable<TypeReference> TypeArguments(MemberReference member) =>
            member is IGenericInstance instance ? instance.GenericArguments : [];
    }
}
