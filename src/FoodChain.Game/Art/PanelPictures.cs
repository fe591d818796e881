using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// Bars, panels and buttons: smooth rounded shapes generated in code. Panels keep their corners inside
/// the outer eighth of the picture so the host can stretch them as nine-slices.
/// </summary>
internal static class PanelPictures
{
    private const uint Ink = 0x2A1E2EFFu;

    /// <summary>
    /// Colours run from the outside in: Rim rings the body, Face covers all of Shade but its lower
    /// edge, and Shine is the highlight laid on last.
    /// </summary>
    private readonly record struct PanelStyle(uint Rim, uint Face, uint Shade, uint Shine);

    private static readonly PanelStyle Parchment = new(0xC9A66BFFu, 0xF6EBD0FFu, 0xE6D3A8FFu, 0xFFFAEEFFu);
    private static readonly PanelStyle Row = new(0x9A8AB8FFu, 0xECE6F6FFu, 0xD8CFEAFFu, 0xFFFFFFFFu);
    private static readonly PanelStyle Gold = new(0xC07A18FFu, 0xFFD45AFFu, 0xF0B43AFFu, 0xFFF0B0FFu);
    private static readonly PanelStyle Green = new(0x2E7A2AFFu, 0x66CC4CFFu, 0x48A23AFFu, 0xB4F08CFFu);

    public static void AddTo(PictureLibrary library)
    {
        library.Add(Bar(PictureNames.BarBack, 0x3A3048FFu, 0x2A2238FFu, 0x4A4058FFu));
        library.Add(Bar(PictureNames.BarFill, 0x7CD448FFu, 0x52A830FFu, 0xC8F49AFFu));
        library.Add(Panel(PictureNames.Panel, 32, 32, 7f, Parchment));
        library.Add(Panel(PictureNames.RowPanel, 64, 14, 4f, Row));
        library.Add(Panel(PictureNames.PlayerRowPanel, 64, 14, 4f, Gold));
        library.Add(Panel(PictureNames.Button, 48, 18, 6f, Green));
        library.Add(RoundButton());
        library.Add(HudBand());
        library.Add(PauseRing());
        // The glow behind a chosen button, white so the interface can tint it.
        var focus = new PixelCanvas(48, 18);
        focus.FillRoundedRect(0, 0, 48, 18, 7f, 0xFFFFFFFFu);
        library.Add(focus.ToPicture(PictureNames.Focus));
        var roundFocus = new PixelCanvas(18, 18);
        roundFocus.FillEllipse(9f, 9f, 9f, 9f, 0xFFFFFFFFu);
        library.Add(roundFocus.ToPicture(PictureNames.RoundFocus));
    }

    private static Picture Bar(string name, uint face, uint shade, uint shine)
    {
        var canvas = new PixelCanvas(64, 10);
        canvas.FillRoundedRect(0, 0, 64, 10, 5f, Ink);
        canvas.FillRoundedRect(1, 1, 62, 8, 4f, shade);
        // The face is two pixels shorter than the shade under it, so rows 7 and 8 stay dark as the
        // lower edge.
        canvas.FillRoundedRect(1, 1, 62, 6, 3f, face);
        canvas.FillRect(4, 2, 56, 1, shine);
        return canvas.ToPicture(name);
    }

    private static Picture Panel(string name, int width, int height, float radius, PanelStyle style)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.FillRoundedRect(0, 0, width, height, radius, Ink);
        canvas.FillRoundedRect(1, 1, width - 2, height - 2, radius - 1f, style.Rim);
        canvas.FillRoundedRect(2, 2, width - 4, height - 4, radius - 2f, style.Shade);
        // One pixel shorter than the shade layer: in a panel 32 high the face ends at row 28 and
        // row 29 keeps the shade.
        canvas.FillRoundedRect(2, 2, width - 4, height - 5, radius - 2f, style.Face);
        // The highlight starts and stops a radius in from the sides, clear of the rounded corners:
        // 64 wide with radius 4 gives columns 4 to 59.
        canvas.FillRect((int)radius, 3, width - (2 * (int)radius), 1, style.Shine);
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// The dark band the playing screen's top row stands on, one pixel wide and stretched across the window: deepest at
    /// the screen's edge, a little lighter toward the field, closed by a firm line so the field visibly starts under it.
    /// </summary>
    private static Picture HudBand()
    {
        const int height = 64;
        var canvas = new PixelCanvas(1, height);
        for (var y = 0; y < height - 1; y++)
        {
            var alpha = (byte)(0xE0 - y * 0x28 / (height - 2));
            canvas.Set(0, y, (Ink & 0xFFFFFF00u) | alpha);
        }
        canvas.Set(0, height - 1, (Ink & 0xFFFFFF00u) | 0xF0u);
        return canvas.ToPicture(PictureNames.HudBand);
    }

    /// <summary>A light ring inked on both sides, laid behind the round pause button so its edge shows over any creature.</summary>
    private static Picture PauseRing()
    {
        var canvas = new PixelCanvas(22, 22);
        canvas.FillEllipse(11f, 11f, 11f, 11f, Ink);
        canvas.FillEllipse(11f, 11f, 10f, 10f, 0xF6EBD0FFu);
        canvas.FillEllipse(11f, 11f, 9f, 9f, Ink);
        return canvas.ToPicture(PictureNames.PauseRing);
    }

    private static Picture RoundButton()
    {
        var canvas = new PixelCanvas(18, 18);
        canvas.FillEllipse(9f, 9f, 9f, 9f, Ink);
        canvas.FillEllipse(9f, 9f, 8f, 8f, Green.Rim);
        canvas.FillEllipse(9f, 9f, 7f, 7f, Green.Shade);
        // The face is raised so that its top meets the shade's at 2, while its bottom stops at
        // 14.4 against 16, leaving a dark crescent below.
        canvas.FillEllipse(9f, 8.2f, 6.6f, 6.2f, Green.Face);
        canvas.FillEllipse(7f, 5.5f, 3f, 1.6f, Green.Shine);
        return canvas.ToPicture(PictureNames.RoundButton);
    }
}
