using Showcase.Platform.Input;
using Showcase.Platform.Ui;

namespace Showcase.Platform.Ads;

/// <summary>
/// A click on an overlay's own button: the pointer pressed over it and released over it. A press
/// that began elsewhere never counts, so a drag onto the button does not close an advert.
/// </summary>
internal struct OverlayButtonClick
{
    private bool armed;

    /// <summary>Forgets a press in progress (the overlay opened or closed).</summary>
    public void Reset() => armed = false;

    /// <summary>Whether this frame's input completes a click on <paramref name="button"/>.</summary>
    public bool Clicked(InputState input, ScreenRect button)
    {
        if (!input.PointerPressed && !input.PointerReleased)
            return false;
        bool over = button.Contains(input.PointerPosition);
        if (input.PointerPressed)
            armed = over;
        if (!input.PointerReleased)
            return false;
        bool clicked = armed && over;
        armed = false;
        return clicked;
    }
}
