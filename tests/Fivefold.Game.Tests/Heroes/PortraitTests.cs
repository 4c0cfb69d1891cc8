/*
 * Checks the drawn class portraits and the avatar that shows them. PortraitPictures supplies a
 * coloured and a grey sprite per class, and UpdateHPbar on the avatar decides which of them the
 * PortraitFace image carries and whether the skull is visible. Pixels are compared as raw bytes,
 * four to a pixel with alpha last.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Party;

public class PortraitTests : IDisposable
{
    private static readonly Player.ClassType[] Classes = [.. PersistentPlayers.PartyOrder];

    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Every_class_has_a_face_of_its_own_and_a_grey_one_for_when_it_falls()
    {
        var faces = Classes.Select(c => PortraitPictures.Face(c)).ToList();
        foreach (var (classType, face) in Classes.Zip(faces))
        {
            var fallen = PortraitPictures.Face(classType, dead: true);
            Assert.Equal((176, 176), (face.Width, face.Height));
            // The middle of the tile is the face itself, drawn opaque over the class's colour.
            Assert.Equal(255, Pixel(face, 88, 80)[3]);
            // One coloured pixel is enough for the living face, while the fallen one must be grey
            // in every pixel.
            Assert.Contains(Enumerable.Range(0, face.Width * face.Height), i => !IsGrey(face.Pixels, i * 4));
            Assert.All(Enumerable.Range(0, fallen.Width * fallen.Height), i => Assert.True(IsGrey(fallen.Pixels, i * 4)));
            Assert.NotEqual(face.Pixels, fallen.Pixels);
        }
        // The bytes are turned into strings so that Distinct compares the pictures by content;
        // arrays would be compared by reference and would count as different even when equal.
        Assert.Equal(Classes.Length, faces.Select(f => Convert.ToBase64String(f.Pixels)).Distinct().Count());
        Assert.Contains(Enumerable.Range(0, 48 * 48), i => PortraitPictures.Skull.Pixels[i * 4 + 3] == 255);
    }

    [Theory]
    [MemberData(nameof(ClassTypes))]
    public void A_portrait_shows_the_face_and_the_class_under_the_name_and_greys_while_the_hero_is_down(Player.ClassType classType)
    {
        var avatar = AvatarLayout.Create(canvas.Transform, classType);
        host.Step();
        var face = avatar.GetComponentInChildren<PortraitFace>()!;
        var image = face.GetComponent<Image>()!;
        var classText = avatar.Transform.Find("Class")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(classType.ToString(), classText.Value);
        // The name has to end above the class line, with an overlap of up to 2 units allowed.
        Assert.True(avatar.nameText!.RectTransform.ScreenRect.YMax <= classText.RectTransform.ScreenRect.Y + 2f);
        Assert.Same(PortraitPictures.Face(classType), image.Sprite);
        Assert.False(host.IsShown(face.skull!));

        // Zero health switches to the grey face and the skull; the later update to 12 must undo
        // both, so the change is not one-way.
        avatar.UpdateHPbar(0f, 30f);
        Assert.Same(PortraitPictures.Face(classType, dead: true), image.Sprite);
        Assert.True(host.IsShown(face.skull!));
        Assert.Equal("0 / 30", avatar.healthBar!.healthText!.Value);

        avatar.UpdateHPbar(12f, 30f);
        Assert.Same(PortraitPictures.Face(classType), image.Sprite);
        Assert.False(host.IsShown(face.skull!));
    }

    public static TheoryData<Player.ClassType> ClassTypes => [.. Classes];

    private static byte[] Pixel(Sprite sprite, int x, int y)
    {
        // Rows are stored one after another: in a tile 176 wide, pixel (88, 80) starts at byte (80
        // × 176 + 88) × 4 = 56672.
        var at = (y * sprite.Width + x) * 4;
        return sprite.Pixels[at..(at + 4)];
    }

    private static bool IsGrey(byte[] pixels, int at) => pixels[at] == pixels[at + 1] && pixels[at + 1] == pixels[at + 2];
}
