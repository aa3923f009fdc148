/*
 * Starts and stops routines on one shared component. The StartCoroutineCustom overloads differ
 * only in how many arguments they pass to the factory, from none to five, and give the resulting
 * enumerator to StartRoutine. The Routine that comes back is what StopCoroutineCustom takes.
 */
using System.Collections;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>Hosts routines that must outlive scene loads. Each start calls its factory at once.</summary>
public sealed class CoroutineManager : SingletonMono<CoroutineManager>
{
    [ScriptApi]
    public Routine StartCoroutineCustom(Func<IEnumerator> func) => StartRoutine(func());

    [ScriptApi]
    public Routine StartCoroutineCustom<T1>(Func<T1, IEnumerator> func, T1 a1) => StartRoutine(func(a1));

    [ScriptApi]
    public Routine StartCoroutineCustom<T1, T2>(Func<T1, T2, IEnumerator> func, T1 a1, T2 a2) =>
        StartRoutine(func(a1, a2));

    [ScriptApi]
    public Routine StartCoroutineCustom<T1, T2, T3>(Func<T1, T2, T3, IEnumerator> func, T1 a1, T2 a2, T3 a3) =>
        StartRoutine(func(a1, a2, a3));

    [ScriptApi]
    public Routine StartCoroutineCustom<T1, T2, T3, T4>(
        Func<T1, T2, T3, T4, IEnumerator> func, T1 a1, T2 a2, T3 a3, T4 a4) => StartRoutine(func(a1, a2, a3, a4));

    [ScriptApi]
    public Routine StartCoroutineCustom<T1, T2, T3, T4, T5>(
        Func<T1, T2, T3, T4, T5, IEnumerator> func, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) =>
        StartRoutine(func(a1, a2, a3, a4, a5));

    [ScriptApi]
    public void StopCoroutineCustom(Routine? c) => StopRoutine(c);

    /// <summary>
    /// The host is shared, so this also stops routines that other callers started, such as
    /// AssetManager's loads, whose callbacks then don't come.
    /// </summary>
    public void StopAllCoroutinesCustom() => StopAllRoutines();
}
