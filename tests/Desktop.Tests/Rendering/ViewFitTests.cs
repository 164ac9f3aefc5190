using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;

namespace Showcase.Desktop.Tests.Rendering;

public class ViewFitTests
{
    // A point in view space seen through a camera that keeps its width for 16:9 lands where the
    // interface canvas puts the same reference pixel: the select screen's buttons stay under their figures.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    [InlineData(1920, 800)]
    public void AWidthKeepingViewScalesLikeTheCanvas(int width, int height)
    {
        var point = new Vector3(2.6f, 1.4f, -4f); // right, up, in front (raylib's view frame)
        var reference = Project(point, 1280, 720);
        var expected = CanvasScale.For(width, height).ToWindow(new Vector2(reference.X, 720 - reference.Y));
        var actual = Project(point, width, height);
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, height - actual.Y, 1);
    }

    [Fact]
    public void WithoutTheAspectTheHeightIsKept() =>
        Assert.Equal(60f, ViewFit.VerticalFieldOfView(60f, 0.5f, 0f));

    private static Vector2 Project(Vector3 viewPoint, int width, int height)
    {
        float aspect = (float)width / height;
        float fov = ViewFit.VerticalFieldOfView(60f, aspect, 16f / 9f);
        var projection = Raymath.MatrixPerspective(fov * MathF.PI / 180f, aspect, 0.1, 100);
        var clip = Vector4.Transform(new Vector4(viewPoint, 1f), Matrix4x4.Transpose(projection));
        return new Vector2(((clip.X / clip.W) + 1f) * 0.5f * width, (1f - (clip.Y / clip.W)) * 0.5f * height);
    }
}
