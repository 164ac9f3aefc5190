/*
 * Registers a converter that turns a content node, either hex text or an array of three or four
 * numbers, into a Colour.
 */
using Showcase.Platform.Content;

namespace Showcase.Platform.Rendering;

/// <summary>Teaches the scene loader the rendering value types.</summary>
public static class RenderingContent
{
    public static void AddTo(ValueConverters converters) =>
        converters.Add<Colour>((ContentNode n, out object? v, out string e) =>
        {
            // Set before either form is tried, so the failing return at the end already carries
            // its message.
            e = "a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b(, a)] in 0..1";
            v = default(Colour);
            if (n.Kind == NodeKind.String && Colour.TryParse(n.Text, out var c))
            {
                v = c;
                return true;
            }

            if (n.Kind == NodeKind.Array && (ValueConverters.Numbers(n, 3, out var f) || ValueConverters.Numbers(n, 4, out f)))
            {
                v = new Colour(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
                return true;
            }

            return false;
        });
}
