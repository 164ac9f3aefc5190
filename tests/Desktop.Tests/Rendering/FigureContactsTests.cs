/*
 * Checks the packed values that FigureContacts builds from figure root matrices: eight floats per
 * figure, starting with the root's position in raylib's frame, then an upright flag at index 3 and
 * a second point from index 4. The theory passes one pose at a time through Add and reads the
 * floats back. The other test overfills the collection, then reuses it after Clear.
 */
using System.Numerics;
using Showcase.Desktop.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class FigureContactsTests
{
    /// <summary>
    /// System.Numerics applies the left matrix first, so each pose turns about its own origin and
    /// only then moves to (1, 0, 2).
    /// </summary>
    public static TheoryData<string, Matrix4x4, bool> Roots => new()
    {
        { "standing", Matrix4x4.CreateTranslation(1f, 0f, 2f), true },
        { "standing turned", Matrix4x4.CreateRotationY(1.2f) * Matrix4x4.CreateTranslation(1f, 0f, 2f), true },
        { "lying face down, as a swimmer", Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(1f, 0f, 2f), false },
        { "upside down", Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(1f, 0f, 2f), false },
    };

    [Theory]
    [MemberData(nameof(Roots))]
    public void A_figure_stands_on_its_soles_only_when_upright_and_is_handed_over_in_raylibs_frame(string pose, Matrix4x4 root, bool upright)
    {
        var contacts = new FigureContacts();
        contacts.Add(root);

        var v = contacts.Values;
        Assert.Equal(1, contacts.Count);
        Assert.True(upright == (v[3] == 1f), pose);
        // The root's origin sits at the soles; the game's +z is raylib's -z.
        Assert.Equal(1f, v[0], 1);
        Assert.Equal(-2f, v[2], 1);
        Assert.InRange(new Vector3(v[4] - v[0], v[5] - v[1], v[6] - v[2]).Length(), 1.3f, 1.5f);
    }

    [Fact]
    public void Figures_past_the_capacity_are_left_out_and_a_clear_starts_over()
    {
        var contacts = new FigureContacts();
        // The bound is inclusive, so there is one Add too many. Each x equals its add index, so
        // Capacity - 1 in the last slot shows the late figure was dropped and did not overwrite an
        // earlier one.
        for (int i = 0; i <= FigureContacts.Capacity; i++)
            contacts.Add(Matrix4x4.CreateTranslation(i, 0f, 0f));

        Assert.Equal(FigureContacts.Capacity, contacts.Count);
        Assert.Equal(FigureContacts.Capacity - 1, contacts.Values[(FigureContacts.Capacity - 1) * 8], 3);

        contacts.Clear();
        contacts.Add(Matrix4x4.CreateTranslation(5f, 0f, 0f));
        Assert.Equal(1, contacts.Count);
        Assert.Equal(5f, contacts.Values[0], 3);
    }
}
