/*
 * Tests on a headless host that a rune puts its skill's icon and its own tint into the draw list.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Items;

public sealed class RuneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_rune_draws_its_skills_icon_in_its_tint()
    {
        var canvas = Canvas.Create("Canvas");
        var image = Image.Create("Rune", canvas.Transform, Color.White);
        var rune = image.GameObject.AddComponent<Rune>();
        // Two by two pixels at four bytes each make the 16 bytes.
        var icon = new Sprite("fire ball", 2, 2, new byte[16]);
        var grey = new Color(0.5f, 0.5f, 0.5f);

        rune.SetSkill(new Skill { name = "Fire Ball", icon = icon });
        rune.SetColor(grey);
        host.Step();

        // Searching by the icon ignores other commands and also fails if the icon is drawn twice.
        var drawn = Assert.Single(host.DrawList.Commands.ToArray(), c => c.Sprite == icon);
        Assert.Equal(grey, drawn.Color);
        Assert.Equal("Fire Ball", rune.skill?.name);
    }

    public void Dispose() => host.Dispose();
}
