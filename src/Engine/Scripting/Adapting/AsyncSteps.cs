using System.ComponentModel;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Scripting;

/// <summary>
/// What the linker puts in place of a script's calls to the builder of an async method, so that each step of the
/// method runs through the adaptor for state machines. Public only for linked packages to call.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static class AsyncSteps
{
    // An optimised package's state machine is a struct, builder and all, and adapting it makes a copy. Each Start
    // therefore has the builder make its task first, so that the caller and all the copies share it.
    public static void Start<TMachine>(ref AsyncTaskMethodBuilder builder, ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        _ = builder.Task;
        RunFirstStep(machine);
    }

    public static void Start<TResult, TMachine>(ref AsyncTaskMethodBuilder<TResult> builder, ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        _ = builder.Task;
        RunFirstStep(machine);
    }

    public static void Start<TMachine>(ref AsyncValueTaskMethodBuilder builder, ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        _ = builder.Task.AsTask();
        RunFirstStep(machine);
    }

    public static void Start<TResult, TMachine>(ref AsyncValueTaskMethodBuilder<TResult> builder, ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        _ = builder.Task.AsTask();
        RunFirstStep(machine);
    }

    public static void Start<TMachine>(ref AsyncVoidMethodBuilder builder, ref TMachine machine)
        where TMachine : IAsyncStateMachine => RunFirstStep(machine);

    public static void Await<TBuilder, TAwaiter, TMachine>(
        ref TBuilder builder, ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(ScriptDomain.Adapt<IAsyncStateMachine>(machine).MoveNext);

    internal static Redirections CreateRedirections()
    {
        var redirections = new Redirections();
        var awaitStep = typeof(AsyncSteps).GetMethod(nameof(Await))!;
        foreach (MethodInfo start in typeof(AsyncSteps).GetMember(nameof(Start)))
        {
            var builder = start.GetParameters()[0].ParameterType.GetElementType()!;
            redirections.Add(builder.GetMethod(nameof(AsyncTaskMethodBuilder.Start))!, start);
            foreach (MethodInfo native in builder.GetMember("Await*"))
            {
                redirections.Add(native, awaitStep, isOverOwner: true);
            }
        }

        return redirections;
    }

    /// <summary>
    /// Any builder's start will do: all it adds is that the step's changes to the contexts are undone.
    /// </summary>
    private static void RunFirstStep(IAsyncStateMachine machine)
    {
        var adaptor = ScriptDomain.Adapt(machine);
        AsyncTaskMethodBuilder.Create().Start(ref adaptor);
    }
}
