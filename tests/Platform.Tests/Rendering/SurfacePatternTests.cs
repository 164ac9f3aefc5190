/*
 * Checks that a shape's surface pattern is read by name from a prefab file and that a bad value is
 * reported with its place. Each test writes Floor.json into its own temporary content folder
 * through the Floor helper, and then loads a scene that refers to that prefab.
 */
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Tests.Rendering;

public sealed class SurfacePatternTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    private readonly HeadlessWorld world;

    public SurfacePatternTests()
    {
        // The folders must exist before Floor runs, since File.WriteAllText does not create
        // missing directories.
        Directory.CreateDirectory(Path.Combine(root.FullName, "scenes"));
        Directory.CreateDirectory(Path.Combine(root.FullName, "prefabs"));
        world = new HeadlessWorld(TestRegistry.Create(), new ContentFolder(root.FullName));
    }

    /// <summary>
    /// The folder holds subfolders and files, so a plain delete would throw.
    /// </summary>
    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void A_shape_in_a_prefab_takes_its_pattern_by_name_and_plain_shapes_have_none()
    {
        Floor("\"Planks\"");
        world.Run("""{ "objects": [ { "prefab": "Floor" }, { "name": "Plain", "components": [ { "type": "ShapeRenderer" } ] } ] }""");

        Assert.Equal(SurfacePattern.Planks, world.Component<ShapeRenderer>("Floor/Boards").Pattern);
        Assert.Equal(SurfacePattern.None, world.Component<ShapeRenderer>("Plain").Pattern);
    }

    /// <summary>
    /// Covers an unknown name, a known name in the wrong case and a number, so names are matched by
    /// case and numbers are refused.
    /// </summary>
    [Theory]
    [InlineData("\"Marble\"")]
    [InlineData("\"planks\"")]
    [InlineData("3")]
    public void A_pattern_that_means_nothing_names_the_file_the_place_and_the_field(string value)
    {
        Floor(value);
        var e = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText("""{ "objects": [ { "prefab": "Floor" } ] }""", "Broken"));

        // Pattern stands on the third line of the text Floor writes; reflowing that text changes
        // the number expected here.
        Assert.Contains("prefabs/Floor.json:3:", e.Message, StringComparison.Ordinal);
        Assert.Contains("ShapeRenderer.Pattern: expected one of None, Planks, Tiles", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The value goes into the JSON as it is, so a string has to bring its own quotes, which lets a
    /// test pass a bare number.
    /// </summary>
    private void Floor(string pattern) => File.WriteAllText(Path.Combine(root.FullName, "prefabs", "Floor.json"), $$"""
        { "root": { "name": "Floor", "children": [
          { "name": "Boards", "components": [
            { "type": "ShapeRenderer", "Shape": "Plane", "Size": [8, 0, 12], "Colour": "#daa96b", "Pattern": {{pattern}} } ] } ] } }
        """);
}
