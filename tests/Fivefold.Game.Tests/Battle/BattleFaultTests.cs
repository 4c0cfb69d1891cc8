using Fivefold.Engine;
using Fivefold.Game.Battle;

namespace Fivefold.Game.Tests.Battle;

/// <summary>Battles that meet a fault: the killing blow that stops its own skill routine, and game code that
/// throws while the battle goes on.</summary>
public sealed class BattleFaultTests : RaidTest
{
    private static Fivefold.Game.State.Raid Raid(string name) => Content.Raids.Single(r => r.name == name);

    // The boss's death stops every routine of the controller, the skill whose step dealt the blow among them.
    [Fact]
    public void A_killing_blow_from_inside_a_skill_routine_ends_the_battle_in_victory()
    {
        GameRandom.Seed(8);
        var result = BattleRun.Fight(RaidSetup.For(Raid("Goblin Warcamp"), Content), hardMode: false, () => BattleParty.NewGame(Content));

        Assert.True(result.Victory);
        Assert.Equal(0, result.Faults);
    }

    /// <summary>Throws in every fifth frame: never three in a row, so it is never disabled.</summary>
    private sealed class Saboteur : Component
    {
        public int Thrown;

        protected override void Update()
        {
            if (Time.FrameCount % 5 != 0)
                return;
            Thrown++;
            throw new InvalidOperationException("sabotage");
        }
    }

    [Fact]
    public void With_a_fault_handler_the_battle_goes_on_past_faults_and_counts_them()
    {
        GameRandom.Seed(2);
        Saboteur? saboteur = null;
        var heard = new List<Fault>();
        void Party()
        {
            BattleParty.NewGame(Content);
            var obj = new GameObject("Saboteur");
            GameObject.DontDestroyOnLoad(obj);
            saboteur = obj.AddComponent<Saboteur>();
        }

        var result = BattleRun.Fight(RaidSetup.For(Raid("Black Knight's Keep"), Content), hardMode: false, Party, heard.Add);

        Assert.True(result.Victory);
        Assert.True(saboteur!.Thrown > 100);
        Assert.Equal(saboteur.Thrown, result.Faults);
        Assert.Equal(result.Faults, heard.Count);
        Assert.All(heard, f => Assert.Equal(("Update", "Saboteur"), (f.Call, f.ObjectPath)));
    }
}
