/*
 * Pairs a time in seconds with the clock that measures it.
 */
namespace Engine;

internal readonly record struct Deadline(double Time, TimeBase TimeBase);
