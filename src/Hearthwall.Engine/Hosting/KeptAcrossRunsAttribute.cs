namespace Hearthwall.Engine.Hosting;

/// <summary>Marks static state that says nothing about a run, such as a cache of parsed content.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class KeptAcrossRunsAttribute : Attribute;
