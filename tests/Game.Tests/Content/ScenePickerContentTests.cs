/*
 * Checks the scene picker twice over: once as loaded content and once as laid out on screen. The
 * first test walks the scene's objects, finds the cards by the operation their button is bound to,
 * and follows each to its picture file and label. The second runs the scene at a given window size
 * and measures the card rectangles against the window, each other and the fixed controls.
 */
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
            // A card is recognised by its binding, not by its object name; objects with no button
            // or no such binding give null and are skipped.
            var binding = obj.FindComponent<UiButton>()?.OnPress.Bindings.FirstOrDefault(b => b.Operation?.Name == nameof(OpenScene.openScene));
            if (binding is null)
                continue;
            string name = Assert.IsType<string>(binding.Argument);
            if (!SceneNames.Themed.Contains(name))
                continue; // the shop's button is a button of its own
            opened.Add(name);
            // The picture must be on a direct child, and exactly one child may carry an image.
            var image = Assert.Single(obj.Children.Select(c => c.FindComponent<UiImage>()), i => i is not null)!;
            var picture = pictures.Find(image.Picture);
            Assert.True(picture is { Kind: PictureKind.File }, $"the card for {name} should show a scene picture, not \"{image.Picture}\"");
            Assert.Equal($"thumbnails/{name}.png", picture!.Source);
            Assert.True(File.Exists(Path.Combine(content.Root, picture.Source)), $"{picture.Source} is missing: run showcase thumbnails content/thumbnails");
            // One name for a wide window and a larger one for a tall window: both say the same.
            var names = obj.Children.Select(c => c.FindComponent<UiLabel>()?.Text).Where(l => l is not null).Distinct().ToList();
            // Children without a label are dropped and equal texts merged, so two labels with one
            // text count as one. No label at all gives a count of 0 and fails as well.
            Assert.False(names.Count != 1 || string.IsNullOrWhiteSpace(names[0]), $"the card for {name} should have one name, not \"{string.Join("\", \"", names)}\"");
        }

        // Comparing sorted lists, not sets, catches a theme with two cards as well as one with
        // none.
        Assert.Equal(SceneNames.Themed.Order(StringComparer.Ordinal), opened.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(400, 700)]
    public void The_ten_cards_fill_whole_rows_inside_the_window_apart_from_each_other_and_the_buttons(int width, int height)
    {
        var world = GameWorld.Create();
        var ui = world.Engine.System<UiSystem>()!;
        // Set before the load, so the scene's frames already run at this window shape.
        ui.SetScreenSize(width, height);
        world.Engine.Scenes.RequestLoad(SceneNames.VerticalTabs);
        world.Frames(3);
        ui.Layout();
        var cards = world.Find("Grid").Children.Select(c => (c.Name, Rect: ui.RectOf(c))).ToList();
        var others = new[] { "Canvas/Title", "CloseButton", "ShopButton" }.Select(p => (Name: p, Rect: ui.RectOf(world.Find(p)))).ToList();
        var faults = new List<string>();
        foreach (var (name, r) in cards)
        {
            // Y grows upwards here, so Top is the larger edge and is held against the height.
            if (r.X < 0 || r.Y < 0 || r.Right > width || r.Top > height)
                faults.Add($"{name} at {r} leaves the window");
            foreach (var (other, o) in cards.Concat(others))
            {
                // A card is told from itself by name. Two overlapping cards are reported twice,
                // once from each side.
                if (other != name && r.X < o.Right && o.X < r.Right && r.Y < o.Top && o.Y < r.Top)
                    faults.Add($"{name} overlaps {other}");
            }
        }

        // Rows by their cards' tops: each as full as the first, so no slot stands empty.
        var rows = cards.GroupBy(c => MathF.Round(c.Rect.Top)).Select(g => g.Count()).ToList();
        // Ten cards in rows of 5 and 5 give one distinct count and pass; rows of 4, 4 and 2 give
        // two and fail. Tops are rounded to a whole pixel first, so tiny layout differences do not
        // split a row.
        if (rows.Distinct().Count() != 1)
            faults.Add($"rows of {string.Join(", ", rows)} cards");
        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }
}
