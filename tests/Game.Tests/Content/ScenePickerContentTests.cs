using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

public sealed class ScenePickerContentTests
{
    [Fact]
    public void Every_themed_scene_has_one_card_that_opens_it_under_its_own_picture_which_is_a_file_in_the_content()
    {
        var content = ContentFolder.BesideBinary;
        var pictures = new PictureRegistry();
        pictures.LoadContent(content); // throws for a picture file that is not there
        var scene = new SceneLoader(content, GameComponents.CreateRegistry(), new Log()).LoadScene(SceneNames.VerticalTabs);

        var opened = new List<string>();
        foreach (var obj in scene.Objects)
        {
            var binding = obj.FindComponent<UiButton>()?.OnPress.Bindings.FirstOrDefault(b => b.Operation?.Name == nameof(OpenScene.openScene));
            if (binding is null)
                continue;
            string name = Assert.IsType<string>(binding.Argument);
            if (!SceneNames.Themed.Contains(name))
                continue; // the shop's button is a button of its own
            opened.Add(name);
            var image = Assert.Single(obj.Children.Select(c => c.FindComponent<UiImage>()), i => i is not null)!;
            var picture = pictures.Find(image.Picture);
            Assert.True(picture is { Kind: PictureKind.File }, $"the card for {name} should show a scene picture, not \"{image.Picture}\"");
            Assert.Equal($"thumbnails/{name}.png", picture!.Source);
            Assert.True(File.Exists(Path.Combine(content.Root, picture.Source)), $"{picture.Source} is missing: run showcase thumbnails content/thumbnails");
            Assert.False(string.IsNullOrWhiteSpace(obj.Children.Select(c => c.FindComponent<UiLabel>()).Single(l => l is not null)!.Text));
        }

        Assert.Equal(SceneNames.Themed.Order(StringComparer.Ordinal), opened.Order(StringComparer.Ordinal));
    }
}
