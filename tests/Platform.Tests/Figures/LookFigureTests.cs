using Showcase.Platform.Content;
using Showcase.Platform.Figures;

namespace Showcase.Platform.Tests.Figures;

public sealed class LookFigureTests
{
    private const string Rest = "\"skin\": \"#FFEEDD\", \"eyes\": \"#000000\", \"hair\": { \"style\": \"Bob\", \"colour\": \"#000000\" }";

    [Theory]
    [InlineData("{ \"figure\": { \"bust\": 1.5 }, " + Rest + " }", 1, 23, "\"bust\": expected a number from 0 to 1, found the number 1.5")]
    [InlineData("{ \"figure\": { \"bust\": -0.1 }, " + Rest + " }", 1, 23, "\"bust\": expected a number from 0 to 1")]
    [InlineData("{ \"figure\": { \"waist\": 0.4 }, " + Rest + " }", 1, 24, "\"waist\": expected a number from 0.6 to 1.3, found the number 0.4")]
    [InlineData("{ \"figure\": { \"hips\": \"wide\" }, " + Rest + " }", 1, 23, "\"hips\": expected a number from 0.7 to 1.5, found the string \"wide\"")]
    [InlineData("{ \"figure\": { \"shoulders\": 2 }, " + Rest + " }", 1, 28, "\"shoulders\": expected a number from 0.7 to 1.4, found the number 2")]
    [InlineData("{ \"figure\": { \"chest\": 1 }, " + Rest + " }", 1, 24, "unknown key \"chest\" in the figure (it takes bust, waist, hips, shoulders)")]
    [InlineData("{ \"figure\": 1, " + Rest + " }", 1, 13, "expected the figure written as an object, found the number 1")]
    public void A_bad_figure_value_names_the_file_the_field_and_the_range(string json, int line, int column, string expected)
    {
        var e = Assert.Throws<ContentException>(() => LookFile.Parse(json, "looks/bad.json", "bad"));
        string place = $"looks/bad.json:{line}:{column}: ";
        Assert.True(
            e.Faults.Any(f => f.StartsWith(place, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal)),
            $"expected a fault \"{place}...{expected}...\", found:\n{string.Join("\n", e.Faults)}");
    }

    [Fact]
    public void A_figure_is_read_with_its_defaults_and_a_look_without_one_is_neutral()
    {
        var shaped = LookFile.Parse("{ \"figure\": { \"bust\": 0.6, \"hips\": 1.2 }, " + Rest + " }", "looks/a.json", "a");
        Assert.Equal(new BodyShape(0.6f, 1f, 1.2f, 1f), shaped.Shape);
        Assert.Equal(BodyShape.Neutral, LookFile.Parse("{ " + Rest + " }", "looks/b.json", "b").Shape);
    }
}
