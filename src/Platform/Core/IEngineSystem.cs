using Showcase.Platform.Scenes;

namespace Showcase.Platform.Core;

/// <summary>
/// A subsystem that runs at fixed places of the frame (physics, user interface, ads). Every hook
/// has an empty default so a system implements only what it takes part in.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Frame step 1, after a new scene is built and its components attached.</summary>
    void SceneStarted(Scene scene)
    {
    }

    /// <summary>Frame step 1, before the old scene's components leave.</summary>
    void SceneEnded(Scene scene)
    {
    }

    /// <summary>Frame step 2, after the input snapshot: a system may hold input back from the scene.</summary>
    void InputTaken()
    {
    }

    /// <summary>Frame step 3, once per fixed physics step.</summary>
    void FixedStep(float seconds)
    {
    }

    /// <summary>Frame step 4: pointer presses and releases reach the user interface.</summary>
    void PointerPhase()
    {
    }

    /// <summary>
    /// After the components' per-frame work, the due calls and the join point (copies made during the
    /// frame are in the scene), before removals. To visit only what is live, keep a
    /// <see cref="Scene.Live{T}"/> list from <see cref="SceneStarted"/>.
    /// </summary>
    void LateFrame()
    {
    }
}
