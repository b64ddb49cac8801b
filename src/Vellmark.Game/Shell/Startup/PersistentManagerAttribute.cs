namespace Vellmark.Shell;

/// <summary>Declares a <c>static Node Build()</c> whose node is made once at start-up and lasts for the whole game.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PersistentManagerAttribute : Attribute;
