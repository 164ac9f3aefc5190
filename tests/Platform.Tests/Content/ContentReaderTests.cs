/*
 * Checks how ContentReader reports files it cannot read and where it places what it did read. Each
 * test works in a fresh temporary folder that Dispose deletes with its contents.
 */
using Showcase.Platform.Content;

namespace Showcase.Platform.Tests.Content;

public sealed class ContentReaderTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData("missing.json")]
    [InlineData("folder.json")]
    [InlineData("missing/inner.json")]
    public void A_file_that_is_not_there_is_a_fault_naming_it(string name)
    {
        // Makes folder.json a directory, so that case has something at the path that is still no
        // file.
        Directory.CreateDirectory(Path.Combine(root.FullName, "folder.json"));

        var e = Assert.Throws<ContentException>(() => ContentReader.ReadFile(Path.Combine(root.FullName, name), "clips/" + name));

        Assert.Equal($"clips/{name}: the file does not exist", Assert.Single(e.Faults));
    }

    [Fact]
    public void A_present_file_is_read_with_its_places()
    {
        string path = Path.Combine(root.FullName, "walk.json");
        File.WriteAllText(path, "// a comment\n{ \"loop\": true }");

        var node = ContentReader.ReadFile(path, "clips/walk.json");

        Assert.Equal("clips/walk.json:2:11", node["loop"]!.Place);
    }

    [Theory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)' ', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}' }, "scenes/x.json:1:7:")]
    [InlineData(new byte[] { (byte)'{', (byte)'\n', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}' }, "scenes/x.json:2:1:")]
    public void Bytes_that_are_not_utf8_in_a_string_or_key_are_a_located_fault(byte[] bytes, string place)
    {
        var e = Assert.Throws<ContentException>(() => ContentReader.Parse(bytes, "scenes/x.json"));

        Assert.StartsWith(place + " expected text in UTF-8", Assert.Single(e.Faults), StringComparison.Ordinal);
    }
}
