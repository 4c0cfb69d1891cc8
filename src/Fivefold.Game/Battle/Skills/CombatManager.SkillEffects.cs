using Fivefold.Engine;

namespace Fivefold.Game.Battle;

// The effect templates of the active skills: pictures and short sequences only, the hits are the skills' own.
// Each starts as the game's own effect; a scene may put another in its place.
public partial class CombatManager
{
    public Template attackUp = SkillEffects.AttackUp;
    public Template fireBall = SkillEffects.FireBall;
    public Template heavyBlow = SkillEffects.HeavyBlow;
    public Template chargedBolt = SkillEffects.ChargedBolt;
    public Template magicShield = SkillEffects.MagicShield;
    public Template acidRain = SkillEffects.AcidRain;
    public Template attackDown = SkillEffects.AttackDown;
    public Template blastArrow = SkillEffects.BlastArrow;
    public Template bomb = SkillEffects.Bomb;
    public Template bloodMissile = SkillEffects.BloodMissile;
    public Template hurricane = SkillEffects.Hurricane;
    public Template bloodPrompt = SkillEffects.BloodPrompt;
    public Template bloodAttack = SkillEffects.BloodAttack;
    public Template speedUp = SkillEffects.SpeedUp;
    public Template divinePiercerStart = SkillEffects.DivinePiercerStart;
    public Template divinePiercer = SkillEffects.DivinePiercer;
    public Template heal = SkillEffects.Heal;
    public Template crossSlash = SkillEffects.CrossSlash;
    public Template earthquake = SkillEffects.Earthquake;
    public Template frostbite = SkillEffects.Frostbite;
    public Template soulRecovery = SkillEffects.SoulRecovery;
    public Template huntersMark = SkillEffects.HuntersMark;
    public Template phyShield = SkillEffects.PhyShield;
    public Template flameArrow = SkillEffects.FlameArrow;
    public Template superChargedBolt = SkillEffects.SuperChargedBolt;
    public Template silence = SkillEffects.Silence;

    /// <summary>For a battle nobody watches (a simulation): every skill effect becomes a bare object with
    /// nothing to draw, animate or emit. Spells and arrows still fly and hit, and dark orbs still circle and
    /// fly; placed effects vanish at once.</summary>
    public void UseUnseenSkillEffects()
    {
        attackUp = heavyBlow = magicShield = acidRain = attackDown = bomb = bloodMissile = hurricane = bloodPrompt = SkillEffects.Unseen;
        bloodAttack = speedUp = divinePiercerStart = divinePiercer = heal = crossSlash = earthquake = frostbite = SkillEffects.Unseen;
        soulRecovery = huntersMark = phyShield = silence = SkillEffects.Unseen;
        fireBall = chargedBolt = blastArrow = flameArrow = superChargedBolt = BattleTemplates.UnseenProjectile;
        darkOrb = SkillEffects.UnseenDarkOrb;
    }
}
