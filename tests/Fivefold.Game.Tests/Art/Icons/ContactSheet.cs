/*
 * Lays icon sprites out in a grid, section by section, and writes them as one PNG, but only when
 * an environment variable names the target. The test gathers the sprites, Save sizes the sheet and
 * fills the background, and Paste blends each sprite into the same RGBA byte array, which goes to
 * Png.Write at the end.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Art.Icons;

/// <summary>Every icon of the shipped content on one picture, to look at the art as a whole: set
/// FIVEFOLD_CONTACT_SHEET to a .png path and run the tests. Rows: gear in catalogue order, skills, artifact buffs,
/// items, consumables with their buff badges, gems and the socket, and the fall-back glyph on each kind.</summary>
public class ContactSheet
{
    private const string PathVariable = "FIVEFOLD_CONTACT_SHEET";
    private const int Columns = 20;
    /// <summary>
    /// The four extra pixels are the gap between neighbours, so an icon 64 wide takes a cell of 68.
    /// </summary>
    private const int Cell = IconFactory.Size + 4;
    private const int SectionGap = 10;
    private static readonly Color Background = Color.FromHex("#4a5062");

    [Fact]
    public void Written_when_asked()
    {
        // Without the variable the test passes at once and neither loads content nor draws.
        var path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(path))
            return;
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var icons = new IconFactory();
        var unknown = new PictureKey { shape = "no-such-shape", colour = "#c0a060" };
        List<Sprite>[] sections =
        [
            [.. content.GearList.Select(icons.ForGear)],
            [.. content.SkillList.Select(icons.ForSkill), .. content.ArtifactSkills.Select(icons.ForArtifactSkill)],
            [.. content.ItemList.Select(icons.ForItem)],
            [.. content.Consumables.Select(icons.ForConsumable), .. content.Consumables.Select(icons.ForConsumableBuff)],
            [.. Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture), icons.EmptySocket],
            [icons.ForGear(new Gear { picture = unknown, rarity = Gear.Rarity.Rare, tier = 7 }), icons.ForItem(new Item { picture = unknown }),
                icons.ForSkill(new Skill { picture = unknown, isActive = true }), icons.ForConsumable(new Consumable { picture = unknown })],
        ];
        Save(path, sections);
    }

    private static void Save(string path, List<Sprite>[] sections)
    {
        // Division rounded up, so 41 icons take (41 + 19) / 20 = 3 rows. An empty section takes no
        // row but still its gap.
        var rows = sections.Sum(s => (s.Count + Columns - 1) / Columns);
        var width = Columns * Cell + 4;
        var height = rows * Cell + sections.Length * SectionGap;
        var pixels = new byte[width * height * 4];
        // The background must go in first, because Paste mixes each sprite with the bytes already
        // there.
        for (var i = 0; i < width * height; i++)
            Blend(pixels, i, Background, 1f);
        // Half a gap goes above the first section; the other half is left below the last, as the
        // height counts one whole gap per section.
        var top = SectionGap / 2;
        foreach (var section in sections)
        {
            // The remainder gives the column and the quotient the row: icon 23 lands in column 3
            // of the section's second row.
            for (var n = 0; n < section.Count; n++)
                Paste(pixels, width, section[n], 4 + n % Columns * Cell, top + n / Columns * Cell);
            top += (section.Count + Columns - 1) / Columns * Cell + SectionGap;
        }
        Png.Write(path, width, height, pixels);
    }

    private static void Paste(byte[] sheet, int sheetWidth, Sprite sprite, int left, int top)
    {
        // Nothing is clipped, so the sprite must fit on the sheet; one too far right would run on
        // into the next pixel row.
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var s = (y * sprite.Width + x) * 4;
                var colour = Color.FromBytes(sprite.Pixels[s], sprite.Pixels[s + 1], sprite.Pixels[s + 2]);
                Blend(sheet, (top + y) * sheetWidth + left + x, colour, sprite.Pixels[s + 3] / 255f);
            }
        }
    }

    private static void Blend(byte[] sheet, int pixel, Color colour, float alpha)
    {
        var o = pixel * 4;
        sheet[o] = Mix(sheet[o], colour.R, alpha);
        sheet[o + 1] = Mix(sheet[o + 1], colour.G, alpha);
        sheet[o + 2] = Mix(sheet[o + 2], colour.B, alpha);
        // The sheet stays opaque whatever the sprite's alpha, which only weighs the colours.
        sheet[o + 3] = 255;
    }

    /// <summary>
    /// With 100 below, a full channel above and alpha 0.5 this gives 50 + 127.5 = 177.5, rounded to
    /// 178. Inputs from 0 to 1 keep the result within a byte.
    /// </summary>
    private static byte Mix(byte under, float over, float alpha) => (byte)MathF.Round(under * (1 - alpha) + over * 255f * alpha);
}
