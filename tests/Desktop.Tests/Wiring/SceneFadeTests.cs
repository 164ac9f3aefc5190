using Showcase.Desktop.Wiring;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Tests.Wiring;

public class SceneFadeTests
{
    [Fact]
    public void OnlyAChangeOfSceneFadesAndTheCoverLiftsWithinTheFade()
    {
        var fade = new SceneFade();
        var first = new Scene("First");
        var second = new Scene("Second");
        Assert.Equal(0f, fade.Cover(first, 5.0));          // the run's first scene shows at once
        Assert.Equal(0f, fade.Cover(first, 5.1));
        Assert.Equal(1f, fade.Cover(second, 6.0));         // a new scene starts covered
        float half = fade.Cover(second, 6.0 + (SceneFade.Seconds / 2));
        Assert.InRange(half, 0.1f, 0.9f);
        Assert.Equal(0f, fade.Cover(second, 6.0 + SceneFade.Seconds));
        Assert.Equal(1f, fade.Cover(first, 9.0));          // and so does going back
    }
}
