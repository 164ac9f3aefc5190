/*
 * Checks how a PictureRegistry takes in picture declarations and how a UiImage picks the one it
 * shows. The loading tests feed it a temporary content folder through LoadContent, or JSON text
 * through LoadText together with the folder that prefab or file names are checked against. Good
 * pictures are read back with Find; bad ones arrive as the faults of a ContentException. The last
 * test runs a scene in a headless world and reads the warnings from its log.
 */
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;
using static Showcase.Platform.Tests.Ui.UiFixture;

namespace Showcase.Platform.Tests.Ui;

public sealed class PictureTests
{
    [Fact]
    public void A_pictures_file_declares_icons_thumbnails_and_solids()
    {
        var dir = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(Path.Combine(dir.FullName, "prefabs"));
        // The thumbnail's prefab has to exist as prefabs/Hat.json, or loading would report a fault
        // as for "Nope" in the next test.
        File.WriteAllText(Path.Combine(dir.FullName, "prefabs", "Hat.json"), """{ "root": { "name": "Hat" } }""");
        File.WriteAllText(Path.Combine(dir.FullName, "pictures.json"), """
            { "pictures": {
                "coin": { "kind": "Icon", "colour": "#FFD23F" }, // the icon takes the picture's name
                "hat": { "kind": "Thumbnail", "prefab": "Hat" },
                "sky": { "kind": "Solid", "colour": [0, 0, 1] } } }
            """);
        var pictures = new PictureRegistry();
        pictures.LoadContent(new ContentFolder(dir.FullName));
        // The coin names no icon, so its own name fills in. Colours may be hex bytes or an array
        // of 0 to 1 components, and the hat, which gives none, gets white.
        Assert.Equal(new PictureDescription("coin", PictureKind.Icon, "coin", Colour.FromBytes(0xFF, 0xD2, 0x3F)), pictures.Find("coin"));
        Assert.Equal(new PictureDescription("hat", PictureKind.Thumbnail, "Hat", Colour.White), pictures.Find("hat"));
        Assert.Equal(new PictureDescription("sky", PictureKind.Solid, "", new Colour(0, 0, 1)), pictures.Find("sky"));
    }

    [Fact]
    public void A_faulty_pictures_file_names_every_fault_with_its_place_and_adds_nothing()
    {
        // An empty folder, so no prefab name can be found in it.
        var prefabs = Directory.CreateTempSubdirectory().FullName;
        var pictures = new PictureRegistry();
        var e = Assert.Throws<ContentException>(() => pictures.LoadText("""
            { "pictures": {
                "ok": { "kind": "Solid", "colour": "#000000" },
                "a": { "kind": "Sprite" },
                "b": { "kind": "Solid" },
                "c": { "kind": "Thumbnail", "prefab": "Nope" },
                "d": { "kind": "Icon", "size": 3 } } }
            """, "pictures.json", prefabs));
        Assert.Equal(
        [
            "pictures.json:3:20: picture \"a\": expected a \"kind\" of Icon, Thumbnail, Solid, File, found the string \"Sprite\"",
            "pictures.json:4:10: picture \"b\": a Solid picture needs a \"colour\"",
            "pictures.json:5:43: picture \"c\": expected the name of a prefab in prefabs/, found \"Nope\"",
            "pictures.json:6:36: picture \"d\": unknown key \"size\" (an Icon picture takes kind, icon, colour)",
        ], e.Faults);
        // Even "ok", which has no fault of its own, is left out: a file is taken whole or not at
        // all.
        Assert.Equal(0, pictures.Count);
    }

    [Fact]
    public void A_file_picture_is_a_png_inside_the_content_folder_that_is_there()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(root, "thumbnails"));
        // Two bytes are no complete image, so a declaration is accepted without the picture being
        // decoded.
        File.WriteAllBytes(Path.Combine(root, "thumbnails", "gym.png"), [0x89, 0x50]);
        var pictures = new PictureRegistry();
        pictures.LoadText("""{ "pictures": { "gym": { "kind": "File", "file": "thumbnails/gym.png" } } }""", "pictures.json", contentRoot: root);
        Assert.Equal(new PictureDescription("gym", PictureKind.File, "thumbnails/gym.png", Colour.White), pictures.Find("gym"));

        // Two of these lead to the existing gym.png once normalised, the one with ".." and the one
        // with "//", yet are refused for how they are written. The others are missing, outside the
        // folder, absolute, written with a backslash or not a PNG.
        string[] refused = ["thumbnails/pool.png", "../gym.png", "thumbnails/../thumbnails/gym.png", "/etc/gym.png", "thumbnails\\gym.png", "thumbnails/gym.jpg", "thumbnails//gym.png"];
        foreach (string file in refused)
        {
            // The backslash is doubled for JSON; a lone one would make the text malformed and fail
            // for another reason than the path.
            var e = Assert.Throws<ContentException>(() => new PictureRegistry().LoadText(
                $$"""{ "pictures": { "x": { "kind": "File", "file": "{{file.Replace("\\", "\\\\", StringComparison.Ordinal)}}" } } }""", "pictures.json", contentRoot: root));
            Assert.Contains("expected the path of a PNG file inside the content folder", Assert.Single(e.Faults), StringComparison.Ordinal);
        }

        Assert.Throws<ContentException>(() => new PictureRegistry().LoadText("""{ "pictures": { "x": { "kind": "File" } } }""", "pictures.json", contentRoot: root));
    }

    [Fact]
    public void An_unknown_picture_is_warned_about_once_and_the_override_shows_in_place_of_the_base()
    {
        var world = TestRegistry.World();
        world.Ui().Pictures.Register(new PictureDescription("star", PictureKind.Icon, "star", Colour.White));
        world.Run(Scene(
            """{ "name": "One", "components": [ { "type": "UiImage", "Picture": "ghost" } ] }""",
            """{ "name": "Two", "components": [ { "type": "UiImage", "Picture": "ghost" } ] }"""));
        var image = world.Component<UiImage>("Two");
        image.SetPicture("star");
        image.OverridePicture = "ghost";
        Assert.Equal("ghost", image.ShownPicture);
        image.OverridePicture = "";
        Assert.Equal("star", image.ShownPicture);
        // Both images ask for "ghost", but only the first, Canvas/One, is named: the warning is
        // given once per picture name, not once per image.
        Assert.Single(world.LogSink.Lines, l => l.Message.Contains("unknown picture \"ghost\" on Canvas/One", StringComparison.Ordinal));
        Assert.False(world.LogSink.Contains("\"star\""));
    }
}
