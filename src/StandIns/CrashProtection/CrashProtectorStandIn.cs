/*
 * Only notes in the journal that the crash protector was asked for.
 */
namespace StandIns;

internal sealed class CrashProtectorStandIn(StandInHost host) : ICrashProtector
{
    public void Generate() => host.Journal.Record("android", "crashProtector", "generate");
}
