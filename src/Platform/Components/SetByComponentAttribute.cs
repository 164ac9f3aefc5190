namespace Showcase.Platform.Components;

/// <summary>
/// A reference field the component fills itself (for example by a tag lookup every frame): the
/// loader does not report it as unset.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetByComponentAttribute : Attribute
{
}
