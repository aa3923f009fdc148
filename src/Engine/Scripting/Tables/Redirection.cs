using System.Reflection;

namespace Engine.Scripting;

/// <summary>The host function that replaces a native method.</summary>
/// <param name="Host">Its type parameters are those of the native method's type, then the method's own.</param>
/// <param name="IsOverOwner">The host's first type parameter is instead the native method's type as a whole.</param>
internal sealed record Redirection(MethodInfo Host, bool IsOverOwner);
