using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Skills;

public sealed class ArrowSizeTests : BattleTest
{
    // The bow's arrow picture is drawn at one pixel per world unit; a shot that scaled it like a body picture
    // drew it forty times too big, a band across the whole screen.
    [Theory]
    [InlineData("Arrow")]
    [InlineData("Magic Arrow")]
    [InlineData("Blast Arrow")]
    [InlineData("Flame Arrow")]
    public void Every_arrow_in_flight_is_about_a_hero_in_size(string name)
    {
        StartBattle();
        Template[] arrows = [BattleTemplates.Arrow, BattleTemplates.MagicArrow, SkillEffects.BlastArrow, SkillEffects.FlameArrow];
        var arrow = arrows.Single(t => t.Name == name);

        Spawner.ShootArrow(arrow, GearBodyPictures.PlainArrow, BodyPositions[Archer], Boss, CombatManager.ArrowSpeed, new Damage(1f, 1f, false, true, Archer));
        Host.Step();

        var shot = Assert.Single(Spawner.Transform.Children).GameObject;
        foreach (var picture in shot.GetComponentsInChildren<SpriteRenderer>())
        {
            var size = picture.Sprite!.WorldSize * new System.Numerics.Vector2(MathF.Abs(picture.Transform.LossyScale.X), MathF.Abs(picture.Transform.LossyScale.Y));
            Assert.True(size.X < 120f && size.Y < 120f, $"{picture.GameObject.Name} of {name} is {size} world units");
        }
    }
}
