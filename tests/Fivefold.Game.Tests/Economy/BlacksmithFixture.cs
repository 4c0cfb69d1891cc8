using Fivefold.Engine;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Economy.Sockets;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Economy;

/// <summary>The blacksmith's screen on a headless host over the shipped catalogues, with a list of blueprints of
/// the test's choosing.</summary>
public abstract class BlacksmithFixture : FlowFixture
{
    protected BlacksmithFixture()
    {
        // Each host starts its real clock at 0, so a sound of the last test could pass for one just played.
        SoundEffects.ResetShared();
        PreviewParent.allowPreview = true;
        Register(Content.Blueprints);
    }

    protected static CraftingField Field => GameObject.FindObjectOfType<CraftingField>(includeInactive: true)!;

    protected static GemUpgradeManager Gems => GameObject.FindObjectOfType<GemUpgradeManager>(includeInactive: true)!;

    protected static CongratulationsImage Congratulations => GameObject.FindObjectOfType<CongratulationsImage>(includeInactive: true)!;

    protected static List<SoundClip> Played => [.. ((RecordingAudioOutput)Engine.Audio.Output).Played.Select(p => p.Clip)];

    protected static void Register(IReadOnlyList<Blueprint> blueprints) =>
        Scenes.Register(BlacksmithScene.Name, BlacksmithScene.BuildIndex, () => BlacksmithScene.Build(blueprints));

    /// <summary>Opens the blacksmith directly; after this its first frames have run.</summary>
    protected void Open()
    {
        Scenes.Load(BlacksmithScene.Name);
        Host.Step(2);
        Assert.Equal(BlacksmithScene.Name, Scenes.ActiveScene.Name);
    }

    protected void Tap(Component target)
    {
        ScreenReader.TapOn(Host, target.GameObject);
        Host.Step();
    }

    protected void Tap(string name)
    {
        ScreenReader.TapOn(Host, name);
        Host.Step();
    }

    /// <summary>Two taps on a box within the double-tap time: the box's pick.</summary>
    protected void DoubleTap(Component box)
    {
        Tap(box);
        Tap(box);
    }

    protected void OpenGemTab()
    {
        Tap("Gems Tab Button");
        Assert.True(Gems.GameObject.ActiveInHierarchy);
    }

    protected static List<GearBox> GearBoxes => [.. GameObject.FindObjectsOfType<GearBox>()];

    protected static List<GemBox> GemBoxes => [.. GameObject.FindObjectsOfType<GemBox>()];

    /// <summary>A piece made from the first catalogue template of <paramref name="tier"/> that is not a ring.</summary>
    protected static GearData Piece(int tier) => new(Content.GearList.First(g => g.tier == tier && g.gearType != Gear.Type.Ring), false);

    protected static GemData NewGem(GemData.GemType type, int level) => new() { gemType = type, gemLevel = level, spriteIndex = GemData.SpriteIndexOf(type, level) };
}
