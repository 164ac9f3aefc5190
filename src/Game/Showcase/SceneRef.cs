using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// One reference field of a component, read by a cached accessor, so that a table of rows can drive
/// operations that would otherwise be twenty-two hand-written copies.
/// </summary>
internal readonly struct SceneRef<T>(string field, Func<T, SceneObject?> read)
    where T : BehaviourComponent
{
    public string Field { get; } = field;

    /// <summary>
    /// The object the field holds. An unset field stops the operation here: the engine logs the
    /// exception with the component, the operation and the object, and this message names the field.
    /// </summary>
    public SceneObject Of(T component) =>
        read(component) ?? throw new NullReferenceException($"{Field} is not set");
}
