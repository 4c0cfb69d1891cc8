using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

// The bound artifact, as the battle sees it. Class-wide: it is bound outside battles (loading, the artifact
// screen) and read by every controller.
public partial class CombatManager
{
    /// <summary>The picture of the bound artifact, shown where a hero dies; null when none is bound.</summary>
    public static Sprite? artifactSprite;

    /// <summary>The bound artifact's buff, put on the survivors after a death; null for none.</summary>
    public static Skill? artifactSkill;

    /// <summary>The bound artifact's special effect after a death.</summary>
    public static ArtifactSpecial special;

    /// <summary>Binds a buff artifact (or, with nulls, none).</summary>
    public static void SetArtifactSkill(Skill? skill, Sprite? sprite)
    {
        artifactSkill = skill;
        artifactSprite = sprite;
    }

    /// <summary>Binds a special artifact.</summary>
    public static void SetSpecial(ArtifactSpecial spc, Sprite? sprite)
    {
        special = spc;
        artifactSprite = sprite;
    }

    /// <summary>Binds the artifact start-up found bound to the party: its buff, or its special effect.</summary>
    public static void BindArtifact(BoundArtifact artifact)
    {
        if (artifact.Special is >= (int)ArtifactSpecial.LifeEssence and <= (int)ArtifactSpecial.LunarGemstone)
        {
            SetArtifactSkill(null, null);
            SetSpecial((ArtifactSpecial)artifact.Special, artifact.Icon);
        }
        else
        {
            SetSpecial(ArtifactSpecial.None, null);
            SetArtifactSkill(artifact.Skill, artifact.Icon);
        }
    }

    public static Skill? GetArtifactSkill() => artifactSkill;

    public static ArtifactSpecial GetArtifactSpecial() => special;
}

/// <summary>The effects of the special artifacts after a hero's death (a buff artifact is <see cref="None"/>).</summary>
public enum ArtifactSpecial
{
    None = 0,
    LifeEssence = 1,
    SeedOfGrowth = 2,
    LunarGemstone = 3,
}
