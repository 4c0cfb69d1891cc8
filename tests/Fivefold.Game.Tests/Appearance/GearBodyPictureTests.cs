/*
 * Checks the pictures gear puts on a hero's body, the plain clothes under them and the hair left
 * below a helmet. The tests read one shared catalogue and judge a drawing by its picture count, by
 * sprite identity, by a SHA-256 of its raw pixel bytes or by single alpha values.
 */
using System.Security.Cryptography;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Appearance;

public sealed class GearBodyPictureTests
{
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    [Fact]
    public void Every_shipped_template_draws_the_set_its_kind_is_dressed_with()
    {
        var wrong = new List<string>();
        foreach (var template in Content.GearList)
        {
            var set = GearBodyPictures.Draw(template);
            var bow = template.classType[0] == Heroes.Player.ClassType.Archer;
            // A "dirk" offhand needs two pictures unless the first class listed is the archer;
            // otherwise the gear's kind decides the number.
            var expected = template.gearType == Gear.Type.Offhand && !bow && template.picture.shape == "dirk" ? 2 : HeroBody.PicturesNeeded(template.gearType);
            if (set.Length != expected || set.Any(p => p.Pixels.All(b => b == 0)))
                wrong.Add($"{template}: {set.Length} pictures, {expected} expected");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_templates_pictures_are_the_same_bytes_every_time_and_drawn_once()
    {
        var template = Content.GearList.First(g => g.name == "Mithril Cuirass");
        // Read before the first For, so the rise of exactly one shows that the first call drew the
        // set and the second reused it.
        var before = GearBodyPictures.DrawnCount;
        var set = GearBodyPictures.For(template);
        Assert.Same(set, GearBodyPictures.For(template));
        Assert.Equal(before + 1, GearBodyPictures.DrawnCount);
        var hash = Convert.ToHexString(SHA256.HashData(set.SelectMany(p => p.Pixels).ToArray()));
        Assert.Equal("AFAB8AE1227392A917E20C414E42A1EE3EF61C4EC0B1B20A9945CDDB78F9FD5E", hash);
    }

    [Fact]
    public void A_classs_head_and_plain_clothes_are_the_same_bytes_every_time()
    {
        var warrior = HeroPictures.For(Heroes.Player.ClassType.Warrior);
        // The order of the appends is part of the hash, so moving one changes it even if no
        // picture does.
        var pictures = warrior.PeasantGear.Append(warrior.Head).Append(warrior.Hair).Append(warrior.FaceNormal).Append(warrior.FaceDead);
        var hash = Convert.ToHexString(SHA256.HashData(pictures.SelectMany(p => p.Pixels).ToArray()));
        Assert.Equal("0F7008EAED2AECFC0FD89CC7F96B82BAE146AD66939EE48E64F9B19AD2433D2D", hash);
    }

    [Fact]
    public void No_hair_shows_above_the_lower_edge_of_a_helmet()
    {
        var helm = GearBodyPictures.Draw(Content.GearList.First(g => g.gearType == Gear.Type.Helmet))[0];
        var hair = HeroPictures.For(Heroes.Player.ClassType.Archer).Hair;
        var cut = HelmetHair.Under(hair, helm)!;
        Assert.Same(cut, HelmetHair.Under(hair, helm));
        Assert.Same(hair, HelmetHair.Under(hair, null));
        var kept = 0;
        for (var x = 0; x < cut.Width; x++)
        {
            // The lowest row of this column where the helmet's alpha reaches 40, or -1 if there is
            // none, which leaves hair in the whole column allowed. The helmet is read at the
            // hair's coordinates, so both pictures need the same size.
            var rim = Enumerable.Range(0, cut.Height).LastOrDefault(y => Alpha(helm, x, y) >= 40, -1);
            for (var y = 0; y < cut.Height; y++)
            {
                if (y <= rim)
                    Assert.Equal(0, Alpha(cut, x, y));
                else if (Alpha(cut, x, y) > 0)
                    kept++;
            }
        }
        // The archer's tail hangs below the cap's rim.
        Assert.True(kept > 20, $"only {kept} hair pixels are left");
    }

    /// <summary>
    /// Pixels are stored row by row in four bytes with alpha last: in a sprite 10 wide, (3, 2) has
    /// its alpha at (2 * 10 + 3) * 4 + 3 = 95.
    /// </summary>
    private static byte Alpha(Sprite s, int x, int y) => s.Pixels[(y * s.Width + x) * 4 + 3];
}
