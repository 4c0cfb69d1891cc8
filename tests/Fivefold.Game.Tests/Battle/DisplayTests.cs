/*
 * Covers the two ways a battle shows numbers: the damage table on the victory panel and the texts
 * that float off the fighters. The table tests put totals into a DPSMeter and read the texts and
 * bars that DPSDisplayer makes of them. The floating-text tests call TextSpawner, then read each
 * new FloatingText's velocity, position and lifetime while the host steps time.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Battle;

public sealed class DisplayTests : RaidTest
{
    [Fact]
    public void TheDamageDisplayShowsEachClassesTotalAndShareWithBarsCutToIt()
    {
        LoadRaid(display: true);
        // The totals add up to 1000, so the shares come out as 60, 30 and 10 percent, with zero
        // for the two classes left out.
        var meter = Boss.GetComponent<DPSMeter>()!;
        meter.warriorDamage = 600f;
        meter.archerDamage = 300f;
        meter.assassinDamage = 100f;
        // The panel is still inactive, and the search would skip its children without
        // includeInactive.
        var displayer = Stage.victoryPanel!.GetComponentInChildren<DPSDisplayer>(includeInactive: true)!;

        // No step follows, so activating the panel must itself fill the table; the damage has to
        // be set before this.
        Stage.victoryPanel.SetActive(true);

        Assert.Equal(["600 (60%)", "300 (30%)", "100 (10%)", "0 (0%)", "0 (0%)"], displayer.texts.Select(t => t!.Value));
        // The bar's width and its texture window shrink by the same 0.6, so the picture is
        // cropped, not squeezed.
        Assert.Equal(0.6f * displayer.startWidth, displayer.bars[0]!.RectTransform.Size.X, 3);
        Assert.Equal(0.6f, displayer.bars[0]!.UvRect.Width, 3);
        Assert.Equal(0f, displayer.bars[4]!.RectTransform.Size.X);
    }

    [Fact]
    public void WithoutDamageEveryShareIsZero()
    {
        // With a total of zero the share must be 0, not the NaN that 0 / 0 gives.
        var meter = new DPSMeter();
        Assert.Equal(0f, meter.GetWarriorDamagePct());
        Assert.Equal("0 (0%)", DPSDisplayer.DamageText(0f, 0f));
        Assert.Equal("12 (12%)", DPSDisplayer.DamageText(12.5f, 0.125f));
    }

    /// <summary>
    /// Each row holds a TextSpawner method, the lowest and highest X and then Y velocity, and the
    /// lifetime in seconds, matched to the test's parameters by position.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Texts => new()
    {
        { nameof(TextSpawner.ShowEnemyEvadeText), 20f, 60f, -40f, 40f, TextSpawner.EvadeSeconds },
        { nameof(TextSpawner.ShowEnemyCriticalTextPhy), 70f, 120f, -40f, 40f, TextSpawner.NumberSeconds },
        { nameof(TextSpawner.ShowEnemyCriticalTextMagic), 70f, 120f, -40f, 40f, TextSpawner.NumberSeconds },
        { nameof(TextSpawner.ShowPlayerEvadeText), -60f, -20f, -40f, 40f, TextSpawner.EvadeSeconds },
        { nameof(TextSpawner.ShowPlayerDamageText), -70f, -50f, -20f, 20f, TextSpawner.NumberSeconds },
        { nameof(TextSpawner.ShowPlayerHealText), 10f, 30f, -20f, 20f, TextSpawner.NumberSeconds },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AFloatingTextDriftsOffAtARandomVelocityAndIsRemovedAfterItsTime(string operation, float minX, float maxX, float minY, float maxY, float seconds)
    {
        LoadRaid(display: true);
        var spawner = GameObject.FindObjectOfType<TextSpawner>()!;
        // The velocity is random, so twenty draws give a value outside the range more chances to
        // show; Last picks the newest child.
        for (var i = 0; i < 20; i++)
        {
            Show(spawner, operation);
            var text = spawner.GameObject.GetComponentsInChildren<FloatingText>().Last();
            Assert.InRange(text.velocity.X, minX, maxX);
            Assert.InRange(text.velocity.Y, minY, maxY);
        }
        var last = spawner.GameObject.GetComponentsInChildren<FloatingText>().Last();
        // The two checks lie 0.05 s before and after the lifetime, counted from the last text, as
        // no time passes between its creation and this run.
        Host.RunFor(seconds - 0.05f);
        Assert.False(last.IsDestroyed);
        Host.RunFor(0.1f);
        Assert.True(last.IsDestroyed);
    }

    private static void Show(TextSpawner spawner, string operation)
    {
        // A new row in Texts needs its own case here, since a name without one ends in the heal
        // text.
        switch (operation)
        {
            case nameof(TextSpawner.ShowEnemyEvadeText): spawner.ShowEnemyEvadeText(); break;
            case nameof(TextSpawner.ShowEnemyCriticalTextPhy): spawner.ShowEnemyCriticalTextPhy(12.5f); break;
            case nameof(TextSpawner.ShowEnemyCriticalTextMagic): spawner.ShowEnemyCriticalTextMagic(13.5f); break;
            case nameof(TextSpawner.ShowPlayerEvadeText): spawner.ShowPlayerEvadeText(Player.ClassType.Mage); break;
            case nameof(TextSpawner.ShowPlayerDamageText): spawner.ShowPlayerDamageText(7, Player.ClassType.Mage); break;
            default: spawner.ShowPlayerHealText(7, Player.ClassType.Mage); break;
        }
    }

    [Fact]
    public void CriticalHitsShowTheRoundedDamageAndHealTextsWaitForTheBodies()
    {
        // Halves round to the even number: 12.5 gives 12 and 13.5 gives 14.
        Assert.Equal("12 !", TextSpawner.CriticalText(12.5f));
        Assert.Equal("14 !", TextSpawner.CriticalText(13.5f));

        Host.Step();
        PersistentPlayers.CreateParty();
        Host.Step();
        var spawner = RectTransform.Create("Spawner").GameObject.AddComponent<TextSpawner>();
        spawner.playerHealText = new Template("Heal", p => new GameObject("Heal", p).AddComponent<FloatingText>().GameObject);
        var body = HeroBodies.Build(Player.ClassType.Priest, null, dressed: false);
        body.Transform.Position = new Vector3(10f, 20f, 1f);
        Host.Step();
        // The raiders have not been looked up yet, so there is no body to place the text over and
        // nothing is created.
        spawner.ShowPlayerHealText(5, Player.ClassType.Priest);
        Assert.Empty(spawner.GameObject.GetComponentsInChildren<FloatingText>());

        Host.RunFor(CombatManager.FindRaidersDelay + 0.1f);
        spawner.ShowPlayerHealText(5, Player.ClassType.Priest);
        var text = Assert.Single(spawner.GameObject.GetComponentsInChildren<FloatingText>());
        // The text starts 30 above the body, 20 + 30 = 50, with X and Z unchanged.
        Assert.Equal(new Vector3(10f, 50f, 1f), text.worldPosition);
    }
}
