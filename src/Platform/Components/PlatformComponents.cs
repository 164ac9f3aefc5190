/*
 * Adds the engine's component types to a registry the caller supplies and returns that same
 * instance, so further registrations can be chained.
 */
namespace Showcase.Platform.Components;

/// <summary>The engine's own component types that scene files may name.</summary>
public static class PlatformComponents
{
    public static ComponentRegistry Register(ComponentRegistry registry)
    {
        // Each type is stored under its bare class name, without namespace, so a class registered
        // later with the same name, say another Figure, would take over the lookup by name.
        // Renaming a class here changes the name scene files must use.
        registry
            .Register<Rendering.ShapeRenderer>()
            .Register<Rendering.CameraView>()
            .Register<Rendering.KeyLight>()
            .Register<Rendering.Atmosphere>()
            .Register<Rendering.Sway>()
            .Register<Ui.UiCanvas>()
            .Register<Ui.UiRect>()
            .Register<Ui.UiPanel>()
            .Register<Ui.UiButton>()
            .Register<Ui.UiLabel>()
            .Register<Ui.UiImage>()
            .Register<Ui.WindowShapeLayout>()
            .Register<Audio.SoundSource>()
            .Register<Physics.BoxCollider>()
            .Register<Physics.SphereCollider>()
            .Register<Physics.CapsuleCollider>()
            .Register<Physics.CharacterBody>()
            .Register<Animation.ClipPlayer>()
            .Register<Animation.PoseStateMachine>()
            .Register<Figures.Figure>();
        return registry;
    }
}
