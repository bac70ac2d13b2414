/*
 * Lists the economy sprites as definitions that pair a name and a world size with a drawing
 * callback. All is a lazy iterator: enumerating it creates definitions, and the artwork is drawn
 * only when a callback is invoked. Plates and cards go to ShopPlates and AdvertCards, round
 * buttons go through Disc to IconDisc, and the small icons and upgrade marks are drawn by the
 * helpers here from Glyphs shapes. Names and sizes come from the static import.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;
using static Arcline.Art.Catalog.EconomySpriteNames;

namespace Arcline.Art.Economy;

/// <summary>The shop, the upgrade panel, the reward button and the house advert cards.</summary>
internal static class EconomySprites
{
    private const float MarkOutline = 0.03f;

    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        // The size appears twice, once for the definition and once for the drawing; change both
        // together or the artwork no longer matches its sprite's size.
        yield return SpriteDefinition.Exact(SlotPlate, SlotWidth, SlotHeight, c => ShopPlates.SlotPlate(c, SlotWidth, SlotHeight));
        yield return SpriteDefinition.Exact(SlotFrame, SlotWidth, SlotHeight, c => ShopPlates.SlotFrame(c, SlotWidth, SlotHeight));
        yield return SpriteDefinition.Exact(SlotLocked, SlotWidth, SlotHeight, c => ShopPlates.SlotLocked(c, SlotWidth, SlotHeight));
        yield return SpriteDefinition.Exact(ActionBuy, ActionWidth, ActionHeight, c => ShopPlates.ActionButton(c, ActionWidth, ActionHeight, Palette.Trim, Palette.TrimDark, ShopPlates.BuyPictogram));
        yield return SpriteDefinition.Exact(ActionUse, ActionWidth, ActionHeight, c => ShopPlates.ActionButton(c, ActionWidth, ActionHeight, Palette.TealDeep, Palette.VisorDeep, ShopPlates.UsePictogram));
        // Glyphs take a radius, hence half the icon size.
        yield return SpriteDefinition.Centred(IconRate, IconSize, IconSize, c => Pictogram(c, Glyphs.Shots(IconSize * 0.5f), Palette.Shield));
        yield return SpriteDefinition.Centred(IconDamage, IconSize, IconSize, c => Pictogram(c, Glyphs.Burst(IconSize * 0.5f), Palette.Health));
        // The lit mark and the empty socket share size and shape, so one can replace the other
        // without shifting; only fill and halo differ.
        yield return SpriteDefinition.Exact(UpgradeMark, MarkWidth, MarkHeight, c => Mark(c, SKColors.White, lit: true));
        yield return SpriteDefinition.Exact(UpgradeSocket, MarkWidth, MarkHeight, c => Mark(c, Palette.SteelDeep, lit: false));
        yield return Disc(UpgradeHealth, Palette.Health, Palette.Health, Glyphs.Heart);
        yield return Disc(UpgradeShield, Palette.Shield, Palette.Shield, Glyphs.Shield);
        yield return Disc(ShopButton, Palette.Teal, Palette.UiText, Glyphs.Gun);
        yield return Disc(UpgradesButton, Palette.Teal, Palette.UiText, Glyphs.Chevrons);
        yield return Disc(RewardButton, Palette.Gold, Palette.Gold, Glyphs.Play);
        yield return Disc(CloseButton, Palette.SignalRed, Palette.UiText, Glyphs.Cross);
        // The 0.45 inset is larger than the 0.3 corner radius used in ShopPlates.Banner.
        yield return SpriteDefinition.Exact(Banner, BannerWidth, BannerHeight, c => ShopPlates.Banner(c, BannerWidth, BannerHeight)) with { NineSliceInset = 0.45f };
        yield return SpriteDefinition.Exact(AdvertFoundry, AdvertWidth, AdvertHeight, c => AdvertCards.Foundry(c, AdvertWidth, AdvertHeight));
        yield return SpriteDefinition.Exact(AdvertGlacier, AdvertWidth, AdvertHeight, c => AdvertCards.Glacier(c, AdvertWidth, AdvertHeight));
        yield return SpriteDefinition.Exact(AdvertOrbit, AdvertWidth, AdvertHeight, c => AdvertCards.Orbit(c, AdvertWidth, AdvertHeight));
        yield return SpriteDefinition.Exact(AdvertGlint, GlintWidth, AdvertHeight, c => AdvertCards.Glint(c, GlintWidth, AdvertHeight));
    }

    /// <summary>
    /// RoundButton is a diameter, so half of it is the disc's radius. The pictogram is passed as a
    /// function because IconDisc works out the glyph radius from its own ring and face.
    /// </summary>
    private static SpriteDefinition Disc(string name, SKColor accent, SKColor glyph, Func<float, SKPath> pictogram) =>
        SpriteDefinition.Centred(name, RoundButton, RoundButton, c => IconDisc.Draw(c, RoundButton * 0.5f, accent, glyph, pictogram));

    private static void Pictogram(SKCanvas canvas, SKPath shape, SKColor color)
    {
        // Takes ownership of the shape: callers build a fresh path inside the callback, and it is
        // disposed here after drawing.
        using (shape)
        {
            OutlinedShape.Draw(canvas, shape, color, Paints.OutlineWidth * 0.6f);
        }
    }

    private static void Mark(SKCanvas canvas, SKColor fill, bool lit)
    {
        // Half sizes shrink by two outline widths, 0.06 on each side, leaving room for the outline
        // within the sprite.
        using var shape = Glyphs.Mark(MarkWidth * 0.5f - MarkOutline * 2f, MarkHeight * 0.5f - MarkOutline * 2f);
        if (lit)
        {
            // The halo goes down first, so the mark covers its middle and only the glow around it
            // remains visible.
            Glow.Halo(canvas, shape, Tone.Fade(SKColors.White, 0.6f), 0.03f);
        }
        OutlinedShape.Draw(canvas, shape, fill, MarkOutline);
    }
}
