namespace Ricochet.Engine.Core;

/// <summary>
/// Marks a public reference setting of a component that a scene or template may leave unset
/// (an enemy without a shield, a dialog without a video offer). Every other public reference
/// of a component (objects, components, templates) is required, and the wiring check of the
/// tests reports it when a scene or template forgot it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute : Attribute
{
}
