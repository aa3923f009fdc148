namespace Kelmora;

/// <summary>Has no behaviour. It exists so that the scenes and templates that name it load.</summary>
public sealed class MistPlayReport : Behaviour;
