using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Platform.Ads;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// The picture on a house advert: the advertised scene as it opens, built off stage from its file
/// (its components never run) and drawn from its own camera into a texture the overlay shows.
/// Made once per scene as soon as an advert for it is loaded, so the advert never waits for it.
/// </summary>
internal sealed class AdvertPreviews
{
    public const int Width = 952;
    public const int Height = 340;

    private readonly SceneLoader loader;
    private readonly Log log;
    private readonly Dictionary<string, string> pictureNames = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);

    public AdvertPreviews(SceneLoader loader, Log log)
    {
        // A loader of its own that keeps quiet (the scene's unset references were reported when it
        // was checked or opened, and a preview must not report them again), sharing the prefab files read.
        this.loader = new SceneLoader(loader, new Log());
        this.log = log;
    }

    /// <summary>The painter's name for a scene's preview, or null when it has none (yet).</summary>
    public string? PictureFor(string scene) => pictureNames.GetValueOrDefault(scene);

    /// <summary>Makes the preview of the advert loaded or showing, if it is new. Outside drawing; the window open.</summary>
    public void Prepare(AdsManager ads, UiPainter painter, SceneRenderer renderer)
    {
        if (!ads.Loaded && !ads.Showing)
            return;
        string scene = ads.AdvertScene;
        if (scene.Length == 0 || pictureNames.ContainsKey(scene) || failed.Contains(scene))
            return;
        if (!loader.Scenes.Contains(scene))
        {
            Fail(scene, "there is no such scene");
            return;
        }

        try
        {
            var built = loader.LoadScene(scene);
            // The shadow pass draws into a texture of its own, which would end this one's.
            var components = built.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is KeyLight light)
                    light.Shadows = false;

            var target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.BeginTextureMode(target);
            renderer.Draw(built, Width, Height);
            Raylib.EndTextureMode();
            Rlgl.UnloadFramebuffer(target.Id);
            var texture = target.Texture;
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            string name = "advert/" + scene;
            painter.AddPicture(name, texture, upsideDown: true);
            pictureNames[scene] = name;
        }
        catch (ContentException e)
        {
            Fail(scene, e.Message);
        }
    }

    private void Fail(string scene, string why)
    {
        if (failed.Add(scene))
            log.Warn($"the advert for \"{scene}\" shows no picture of it: {why}");
    }
}
