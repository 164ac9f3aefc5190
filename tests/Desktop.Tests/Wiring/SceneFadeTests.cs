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

    [Fact]
    public void AfterAPictureOfTheSceneLeftTheOldSceneDarkensFirstAndTheNewOneFadesInAfter()
    {
        var fade = new SceneFade();
        var first = new Scene("First");
        var second = new Scene("Second");
        fade.Cover(first, 1.0);
        Assert.Equal(0f, fade.OldPicture(1.0));

        fade.Leaving(2.0);                                  // the load is asked for; its picture taken
        Assert.Equal(1f, fade.Cover(second, 2.02));          // the next frame shows the new scene, covered
        float half = fade.OldPicture(2.0 + (SceneFade.OutSeconds / 2));
        Assert.InRange(half, 0.4f, 0.6f);                    // the old picture halfway to black
        Assert.Equal(1f, fade.Cover(second, 2.0 + (SceneFade.OutSeconds / 2)));
        Assert.Equal(0f, fade.OldPicture(2.0 + SceneFade.OutSeconds));
        float coming = fade.Cover(second, 2.0 + SceneFade.OutSeconds + (SceneFade.Seconds / 2));
        Assert.InRange(coming, 0.1f, 0.9f);                  // then the new one comes out of black
        Assert.Equal(0f, fade.Cover(second, 2.0 + SceneFade.OutSeconds + SceneFade.Seconds));

        fade.Cover(first, 5.0);                              // a change without a picture fades in only
        Assert.Equal(0f, fade.OldPicture(5.0));
    }
}
