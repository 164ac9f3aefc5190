/*
 * Loads the content that stands beside the test binary and checks it without running any frame.
 * One test asks the loader to check everything; the other opens the start, themed and tab scenes
 * by name and verifies the objects that move the player between scenes or out of the program.
 */
using Showcase.Game.State;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

public sealed class ShippedContentTests
{
    private static SceneLoader Loader() => new(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());

    [Fact]
    public void Every_scene_and_prefab_loads_without_a_fault()
    {
        Assert.Empty(Loader().CheckAll());
    }

    [Fact]
    public void The_start_scene_the_themed_scenes_and_the_tab_scenes_exist_and_are_wired()
    {
        var loader = Loader();
        // Single throws unless exactly one object in the scene carries the component.
        Assert.NotNull(loader.LoadScene("Start").Objects.Select(o => o.FindComponent<GetSceneStart>()).Single(c => c is not null));
        foreach (var name in SceneNames.Themed)
        {
            var scene = loader.LoadScene(name);
            Assert.Contains(scene.Roots, o => o.FindComponent<SetScene>() is not null);
            // The back key quits only from the pause menu, which starts hidden and is what the back key opens.
            var page = Assert.Single(scene.Objects, o => o.FindComponent<Exitapp>() is not null);
            var menu = page.Parent!;
            Assert.Equal("PauseMenu", menu.Name);
            Assert.False(menu.IsOwnActive);
            // The back key must open the very menu that holds the quit page, not another object of
            // the same name.
            Assert.Same(menu, Assert.Single(scene.Components.OfType<PauseOnBack>()).Menu);
        }

        foreach (var name in new[] { SceneNames.VerticalTabs, SceneNames.HorizontalTabs, "Shop" })
        {
            var scene = loader.LoadScene(name);
            // Being switched off on the object or on its direct parent is enough below; an object
            // without a parent counts as having an active one.
            var back = Assert.Single(scene.Objects, o => o.FindComponent<LoadPreviousScene>() is not null);
            // Active at start it would leave the tab scene on its first frame.
            Assert.False(back.IsOwnActive && (back.Parent?.IsOwnActive ?? true));
            var close = PathLookup.Find(scene.Roots, "CloseButton", out _)!.FindComponent<UiButton>()!;
            Assert.Contains(close.OnPress.Bindings, b => b.Component is LoadPreviousScene && b.Operation!.Name == nameof(LoadPreviousScene.OnClose));
            var backKey = Assert.Single(scene.Components.OfType<BackCloses>());
            // The back key and the close button must both lead to the same operation, so either
            // way out returns to the previous scene.
            Assert.Contains(backKey.OnBack.Bindings, b => b.Component is LoadPreviousScene && b.Operation!.Name == nameof(LoadPreviousScene.OnClose));
            Assert.Empty(scene.Components.OfType<Exitapp>());
        }
    }
}
