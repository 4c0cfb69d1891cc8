/*
 * Checks the battlefield pictures against the shipped raids. Battlefields.Picture turns a raid
 * into pixels, and the tests ask it for shared instances, for a clear refusal of an unknown theme
 * and for pixels that match a stored hash. Another check compares the raids' own data, so that no
 * two of one theme look alike. The last test only writes PNG files for the eye, and only when an
 * environment variable names a folder.
 */
using System.Security.Cryptography;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Art.Icons;

namespace Fivefold.Game.Tests.Battle;

public class BattlefieldTests
{
    private const string PathVariable = "FIVEFOLD_BATTLEFIELDS";

    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    [Fact]
    public void Raids_sharing_a_theme_differ_in_their_light_or_landmark_and_share_one_picture_each()
    {
        foreach (var theme in Content.Raids.GroupBy(r => r.battlefield))
        {
            // Within a group the theme is the same, so the pair of light and landmark has to tell
            // its raids apart.
            var looks = theme.Select(r => (r.light, r.landmark)).ToList();
            Assert.True(looks.Count == looks.Distinct().Count(), $"two raids of {theme.Key} look the same");
        }
        // Compared as sorted sets, this fails both for a theme that no raid uses and for a raid
        // whose theme is not listed.
        Assert.Equal(Battlefields.Themes.Order(), Content.Raids.Select(r => r.battlefield).Distinct().Order());

        var keep = Content.Raids[0];
        // Assert.Same compares references: a different raid object with the same battlefield and
        // light must get the very same picture, not an equal copy.
        Assert.Same(Battlefields.Picture(keep), Battlefields.Picture(new Raid { battlefield = keep.battlefield, light = keep.light }));
    }

    [Fact]
    public void An_unknown_battlefield_is_refused_naming_the_raid_and_the_themes()
    {
        var error = Assert.Throws<ArgumentException>(() => Battlefields.Picture(new Raid { name = "Lost Raid", uniqueArrayId = 3, battlefield = "Swamp", light = "Day" }));

        // Only the start of the theme list is matched, so themes added after the first two do not
        // break this.
        Assert.Contains("Lost Raid (raid 3) names battlefield \"Swamp\"; the themes are Keep, Camp", error.Message);
    }

    // One picture per theme, pinned by its bytes: a change to a drawing shows here, to be looked at and re-pinned.
    [Theory]
    [InlineData("Black Knight's Keep", "20C84BAF4A4B152D4DCFB3FE3151C66AF535FDDB0C538BD4EE6F73DFBA7ACEF2")]
    [InlineData("Goblin Warcamp", "398C574E415C245CAF23FFDBE29CF32DE0A4C992781D0F3C873F2EED9C2623C7")]
    [InlineData("Thieves' Den", "8DD8BC83198743708584BB94B12DD05F41F729F430B91DF2274721A519421BB7")]
    [InlineData("Blood Moon Glade", "49CC94BB7DB0C6932DB68C8A5D5D12598102C076B66BA4E17124116CEEACBE8C")]
    [InlineData("Haunted Crypt", "44794C78EEDB0D8B950F9A562C59F884863F255820FD5E0C97C8A5CCFC6301E4")]
    [InlineData("Berserker's Pit", "DD923900CD45828AFB22B42F985A83897ACF4F1C75311E61125CB56E3B444AF6")]
    [InlineData("Tidal Sanctum", "27277543339B47586171B2C3AF10E9114B07C51A24CA98390FBE01C17BFB9867")]
    [InlineData("Cyclops Quarry", "DA4BDA74717A10194081E6004E96AB21645AF5FF336210B0EF6DF342B6934A30")]
    [InlineData("Frozen Hollow", "1104721BEA48FDBE51C1642A3A85999E1E44846BF775E2C629413A7DBA6AF8AB")]
    [InlineData("Skull Throne", "84E75496359DF5FC3198EF4427823BC295BCAB8262EBFB0E11EF27275748D877")]
    public void Each_theme_draws_its_pinned_picture(string raid, string hash)
    {
        var picture = Battlefields.Picture(Content.Raids.Single(r => r.name == raid));

        // The hash covers the raw pixels, so a change in PNG encoding does not touch it.
        // ToHexString writes capitals, and the pinned text must do the same.
        Assert.Equal(hash, Convert.ToHexString(SHA256.HashData(picture.Pixels)));
    }

    /// <summary>Every raid's battlefield, one after another, to look at: set FIVEFOLD_BATTLEFIELDS to a folder.</summary>
    [Fact]
    public void Written_when_asked()
    {
        var folder = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        foreach (var raid in Content.Raids)
        {
            var picture = Battlefields.Picture(raid);
            // The two-digit id makes the files sort in raid order, and an empty light would leave
            // two spaces, which become one.
            Png.Write(Path.Combine(folder, $"{raid.uniqueArrayId:00} {raid.battlefield} {raid.light} {raid.landmark}.png".Replace("  ", " ").Trim()), picture.Width, picture.Height, picture.Pixels);
        }
    }
}
