/*
 * Draws the shop's layered plates, buttons and banner, each from back to front on the canvas it is
 * given. The three slot methods take the same inner rectangle and corner radius, so plate, frame
 * and cover line up when stacked. ActionButton draws the body of a button and then calls a
 * pictogram callback, for which BuyPictogram and UsePictogram are written; these draw around the
 * origin and rely on the caller's translation. No state is kept between calls, and canvas shifts
 * are undone before returning.
 */
using Arcline.Art.Drawing;
using Arcline.Art.Ui;
using SkiaSharp;

namespace Arcline.Art.Economy;

/// <summary>The weapon slot's plate, its frame (white, tinted by the game) and its not-bought cover; the action buttons; the purchase banner.</summary>
internal static class ShopPlates
{
    private const float SlotRadius = 0.22f;
    private const float FrameWidth = 0.09f;
    private const float ButtonRadius = 0.28f;
    private const float ButtonLip = 0.09f;
    private const float BannerRadius = 0.3f;

    public static void SlotPlate(SKCanvas canvas, float width, float height)
    {
        var rect = UiPanels.Inner(width, height);
        using var plate = new SKPath();
        plate.AddRoundRect(rect, SlotRadius, SlotRadius);
        using (var shader = Gradients.Vertical(rect.Top, rect.Bottom, Palette.SteelDark, Palette.SteelDeep))
        {
            OutlinedShape.Draw(canvas, plate, shader);
        }

        // A faint grid, like a display case lit from below.
        using var grid = Paints.Stroke(Tone.Fade(Palette.Teal, 0.12f), 0.015f);
        // Starts one step in from the left and stops before the right edge, so no line falls on a
        // border: a plate 1 unit wide gets three.
        for (var x = rect.Left + 0.25f; x < rect.Right; x += 0.25f)
        {
            canvas.DrawLine(x, rect.Top + 0.1f, x, rect.Bottom - 0.1f, grid);
        }
        using var floor = Paints.Fill(Tone.Fade(Palette.Teal, 0.18f));
        canvas.DrawRoundRect(new SKRect(rect.Left + 0.2f, rect.Bottom - 0.5f, rect.Right - 0.2f, rect.Bottom - 0.38f), 0.05f, 0.05f, floor);
        // The negative dy puts the light on the top rim, and drawing it last keeps it above the
        // grid.
        Shading.Crescent(canvas, plate, 0, -0.04f, Tone.Fade(Palette.UiRim, 0.8f));
    }

    public static void SlotFrame(SKCanvas canvas, float width, float height)
    {
        // A stroke is centred on its path, so shrinking by half its width keeps the solid line's
        // outer edge on the inner rectangle.
        var rect = SKRect.Inflate(UiPanels.Inner(width, height), -FrameWidth * 0.5f, -FrameWidth * 0.5f);
        // The halo is 2.2 times the line's width, so before blurring it shows 0.054 beyond the
        // line on both sides. It is white like the line, so a multiplying tint colours both alike.
        using (var halo = Paints.Stroke(Tone.Fade(SKColors.White, 0.45f), FrameWidth * 2.2f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, FrameWidth * 0.6f);
            canvas.DrawRoundRect(rect, SlotRadius, SlotRadius, halo);
        }
        using var line = Paints.Stroke(SKColors.White, FrameWidth);
        canvas.DrawRoundRect(rect, SlotRadius, SlotRadius, line);
    }

    /// <summary>A dark veil with a padlock: the weapon is still for sale.</summary>
    public static void SlotLocked(SKCanvas canvas, float width, float height)
    {
        var rect = UiPanels.Inner(width, height);
        using (var veil = Paints.Fill(Tone.Fade(Palette.Outline, 0.62f)))
        {
            canvas.DrawRoundRect(rect, SlotRadius, SlotRadius, veil);
        }

        const float bodyWidth = 0.36f;
        const float bodyHeight = 0.28f;
        // This is the top of the lock's body, which runs from y = -0.12 to 0.16; the other lock
        // parts are placed from it.
        const float lockY = -0.12f;
        using (var shackle = Paints.Stroke(Palette.SteelHighlight, 0.07f))
        {
            // The arc's box spans y = -0.42 to -0.10, so the half circle ends at its middle,
            // -0.26, exactly where the two legs begin.
            canvas.DrawArc(new SKRect(-0.12f, lockY - 0.3f, 0.12f, lockY + 0.02f), 180, 180, false, shackle);
            canvas.DrawLine(-0.12f, lockY - 0.14f, -0.12f, lockY, shackle);
            canvas.DrawLine(0.12f, lockY - 0.14f, 0.12f, lockY, shackle);
        }
        // The body is drawn after the shackle so that it hides the round ends of the legs.
        using var body = Paths.RoundRect(-bodyWidth * 0.5f, lockY, bodyWidth * 0.5f, lockY + bodyHeight, 0.05f);
        using (var shader = Gradients.Vertical(lockY, lockY + bodyHeight, Palette.GoldLight, Palette.Gold, Palette.GoldDeep))
        {
            OutlinedShape.Draw(canvas, body, shader, Paints.OutlineWidth * 0.7f);
        }
        using var hole = Paints.Fill(Palette.Outline);
        canvas.DrawCircle(0, lockY + bodyHeight * 0.45f, 0.04f, hole);
    }

    /// <summary>A chunky push button in <paramref name="face"/> with a pictogram on it.</summary>
    public static void ActionButton(SKCanvas canvas, float width, float height, SKColor face, SKColor deep, Action<SKCanvas> pictogram)
    {
        var rect = UiPanels.Inner(width, height);
        using (var lip = new SKPath())
        {
            // Lip and face have the same height but are offset by 0.09, so only a strip of the
            // darker lip shows below the face, giving the button its thickness.
            lip.AddRoundRect(new SKRect(rect.Left, rect.Top + ButtonLip, rect.Right, rect.Bottom), ButtonRadius, ButtonRadius);
            OutlinedShape.Draw(canvas, lip, deep);
        }
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - ButtonLip);
        using var facePath = new SKPath();
        facePath.AddRoundRect(top, ButtonRadius, ButtonRadius);
        using (var shader = Gradients.Vertical(top.Top, top.Bottom, Tone.Lighten(face, 0.3f), face))
        {
            OutlinedShape.Draw(canvas, facePath, shader, Paints.OutlineWidth * 0.6f);
        }
        Shading.Crescent(canvas, facePath, 0, -0.035f, Tone.Fade(SKColors.White, 0.55f));
        canvas.Save();
        // The face's centre lies half a lip, 0.045, above that of the whole button, so the
        // pictogram moves up to sit in the middle of the face.
        canvas.Translate(0, -ButtonLip * 0.5f);
        pictogram(canvas);
        canvas.Restore();
    }

    /// <summary>The coin with a plus beside it: buy.</summary>
    public static void BuyPictogram(SKCanvas canvas)
    {
        canvas.Save();
        // Moves only the coin; the plus is drawn after Restore in unshifted coordinates, centred
        // on x = 0.4.
        canvas.Translate(-0.25f, 0);
        LevelObjects.Coin.Draw(canvas, 0.28f);
        canvas.Restore();
        using var plus = new SKPath();
        plus.MoveTo(0.2f, 0);
        plus.LineTo(0.6f, 0);
        plus.MoveTo(0.4f, -0.2f);
        plus.LineTo(0.4f, 0.2f);
        // Turning both strokes into one merged shape lets the outline run around the plus instead
        // of across its crossing.
        using var shape = Paths.FromStroke(plus, 0.12f);
        OutlinedShape.Draw(canvas, shape, Palette.UiText, Paints.OutlineWidth * 0.7f);
    }

    /// <summary>A check mark: put the weapon in the hero's hands.</summary>
    public static void UsePictogram(SKCanvas canvas)
    {
        using var shape = Glyphs.Check(0.36f);
        OutlinedShape.Draw(canvas, shape, Palette.UiText, Paints.OutlineWidth * 0.7f);
    }

    public static void Banner(SKCanvas canvas, float width, float height)
    {
        var rect = UiPanels.Inner(width, height);
        using var plate = new SKPath();
        plate.AddRoundRect(rect, BannerRadius, BannerRadius);
        using (var shader = Gradients.Vertical(rect.Top, rect.Bottom, Tone.Fade(Palette.TealDeep, 0.96f), Tone.Fade(Palette.UiPanel, 0.96f)))
        {
            OutlinedShape.Draw(canvas, plate, shader);
        }
        using var rim = Paints.Stroke(Tone.Fade(Palette.TealBright, 0.8f), 0.03f);
        // The rim sits 0.1 inside the plate, and its radius drops from 0.3 to 0.22 so that its
        // corners roughly follow the plate's.
        canvas.DrawRoundRect(SKRect.Inflate(rect, -0.1f, -0.1f), BannerRadius - 0.08f, BannerRadius - 0.08f, rim);
    }
}
