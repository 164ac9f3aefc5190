namespace Showcase.Platform.Core;

/// <summary>Adds the engine's subsystems (physics, user interface, sound, ads, photos) to an engine, in frame order.</summary>
public static class PlatformSystems
{
    public static Engine AddTo(Engine engine)
    {
        // First: while a video or an advert covers the screen it takes the input before any other system
        // sees it; the video first, as the window draws it over the advert.
        engine.AddSystem(new Ads.VideoAdsService(engine));
        engine.AddSystem(new Ads.AdsManager(engine));
        engine.AddSystem(new Physics.PhysicsWorld(engine));
        engine.AddSystem(new Ui.UiSystem(engine));
        engine.AddSystem(new Audio.AudioSystem(engine.Log));
        engine.AddSystem(new Animation.AnimationLibrary(engine.Content, engine.Log));
        var instances = new Rendering.RenderInstances();
        engine.AddSystem(instances);
        engine.AddSystem(new Figures.FigureLibrary(engine.Content, engine.Log, instances));
        engine.AddSystem(new Photos.PhotoRequests());
        return engine;
    }
}
