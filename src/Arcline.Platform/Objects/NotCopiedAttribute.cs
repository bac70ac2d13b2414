namespace Arcline.Platform.Objects;

/// <summary>Marks a component field as working state that a template copy starts afresh instead of copying.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
