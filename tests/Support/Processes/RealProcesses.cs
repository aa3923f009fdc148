namespace Tests;

/// <summary>Tests that run the executable in real time. They run one by one, with the machine to themselves.</summary>
[CollectionDefinition(nameof(RealProcesses), DisableParallelization = true)]
public sealed class RealProcesses;
