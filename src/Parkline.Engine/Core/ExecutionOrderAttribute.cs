namespace Parkline.Engine.Core;

/// <summary>
/// Places a script's Awake, Start, Update and LateUpdate before (lower) or after (higher) the scripts
/// of order 0. Scripts of the same order run in creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
