namespace StandIns;

/// <summary>A call that would have left the machine: one line of <c>services.jsonl</c>.</summary>
/// <param name="Ms">Real time since the process began.</param>
/// <param name="Service">thinkingdata, firebase, appsflyer, facebook, max, onesignal or android.</param>
/// <param name="Call">What was asked; "event" for every analytics event.</param>
/// <param name="Name">What it was asked of: the event, ad unit or property. May be null.</param>
/// <param name="Args">Its parameters, in order.</param>
public sealed record ServiceCall(
    long Ms, string Service, string Call, string? Name, IReadOnlyDictionary<string, object?> Args);
