using Showcase.Platform.Core;

namespace Showcase.Platform.Rendering;

/// <summary>
/// The instances to draw this frame. Publishers (figures, through their library) add theirs after
/// every component has had its frame; the list starts empty at the next frame's input step, so
/// an object that stops being live stops being listed and costs nothing. The window reads
/// <see cref="Current"/> when it draws.
/// </summary>
public sealed class RenderInstances : IEngineSystem
{
    private readonly List<RenderInstance> current = new(64);

    public IReadOnlyList<RenderInstance> Current => current;

    public void Publish(in RenderInstance instance) => current.Add(instance);

    void IEngineSystem.SceneEnded(Scenes.Scene scene) => current.Clear();

    void IEngineSystem.InputTaken() => current.Clear();
}
