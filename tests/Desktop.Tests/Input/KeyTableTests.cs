using Raylib_cs;
using Showcase.Desktop.Input;

namespace Showcase.Desktop.Tests.Input;

public class KeyTableTests
{
    [Theory]
    [InlineData(KeyboardKey.W, "w")]
    [InlineData(KeyboardKey.Z, "z")]
    [InlineData(KeyboardKey.Seven, "7")]
    [InlineData(KeyboardKey.Kp7, "7")]
    [InlineData(KeyboardKey.Escape, "escape")]
    [InlineData(KeyboardKey.Space, "space")]
    [InlineData(KeyboardKey.Enter, "enter")]
    [InlineData(KeyboardKey.KpEnter, "enter")]
    [InlineData(KeyboardKey.Tab, "tab")]
    [InlineData(KeyboardKey.LeftShift, "left shift")]
    [InlineData(KeyboardKey.F11, "f11")]
    [InlineData(KeyboardKey.Up, "up")]
    [InlineData(KeyboardKey.Left, "left")]
    public void Keys_carry_the_engines_lower_case_names(KeyboardKey key, string name) => Assert.Equal(name, KeyTable.NameOf(key));

    [Fact]
    public void Every_name_is_lower_case_and_bound_once()
    {
        var names = new HashSet<string>();
        foreach (var b in KeyTable.All)
        {
            Assert.Equal(b.Name.ToLowerInvariant(), b.Name);
            Assert.True(names.Add(b.Name), $"{b.Name} is bound twice");
        }
    }
}
