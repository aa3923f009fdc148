using Platform;

namespace Kelmora;

[ScriptApi]
public static class PlatformUtils
{
    /// <summary>Arms the crash protector again, as is needed after an SDK has installed its own handler.</summary>
    public static void ResetCrashHandler() => App.Service<ICrashProtector>().Generate();
}
