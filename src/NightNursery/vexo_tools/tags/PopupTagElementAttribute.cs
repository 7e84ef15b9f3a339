namespace Vexo.Tools;

/// <summary>Marks a field holding a <see cref="TagElement"/> so editing tools offer the existing tag assets to pick from.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PopupTagElementAttribute : Attribute
{
}
