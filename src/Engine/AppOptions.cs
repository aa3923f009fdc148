using System.Reflection;

namespace Engine;

/// <summary>What a host hands an <see cref="App"/>.</summary>
public sealed record AppOptions
{
    public required string DataPath { get; init; }

    public required string AssetsPath { get; init; }

    /// <summary>The assemblies, besides the engine, whose types asset files may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes a run repeatable; without it every run draws differently.</summary>
    public int? RandomSeed { get; init; }

    public string OpeningUrl { get; init; } = "";

    /// <summary>Takes a copy of each line of <c>game.log</c>.</summary>
    public TextWriter? LogEcho { get; init; }

    /// <summary>Hears each log entry, on the thread that wrote it.</summary>
    public Action<LogEntry>? LogListener { get; init; }
}
