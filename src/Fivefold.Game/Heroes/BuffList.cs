/*
 * Serves buff templates in two steps: fields filled by a name lookup when the component is
 * constructed, and one accessor per field that returns whatever the field holds at the time of the
 * call. A template put into a field therefore reaches later accessor calls, while a caller that
 * took the earlier one keeps it.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

/// <summary>A raid scene's table of the shared buff and debuff templates that skills, passives and artifacts
/// hand out. Each field starts as the shipped template of its name; a scene may put another in its place.</summary>
public sealed class BuffList : Component
{
    /// <summary>
    /// The lookup key is the field's own spelling, here "acidRain", so renaming a field also
    /// changes the key passed to BuffTemplates.Get.
    /// </summary>
    public Skill acidRain = BuffTemplates.Get(nameof(acidRain));
    public Skill bulwark = BuffTemplates.Get(nameof(bulwark));
    public Skill earthquake = BuffTemplates.Get(nameof(earthquake));
    public Skill flurry = BuffTemplates.Get(nameof(flurry));
    public Skill frostbite = BuffTemplates.Get(nameof(frostbite));
    public Skill fury = BuffTemplates.Get(nameof(fury));
    public Skill hemorrhage = BuffTemplates.Get(nameof(hemorrhage));
    public Skill huntersMark = BuffTemplates.Get(nameof(huntersMark));
    public Skill hurricane = BuffTemplates.Get(nameof(hurricane));
    public Skill stoneSkin = BuffTemplates.Get(nameof(stoneSkin));
    public Skill temper = BuffTemplates.Get(nameof(temper));
    public Skill heavyBlow = BuffTemplates.Get(nameof(heavyBlow));
    public Skill silence = BuffTemplates.Get(nameof(silence));
    public Skill alphaRaider = BuffTemplates.Get(nameof(alphaRaider));
    public Skill combatAnalysis = BuffTemplates.Get(nameof(combatAnalysis));
    public Skill energized = BuffTemplates.Get(nameof(energized));
    public Skill executionersMark = BuffTemplates.Get(nameof(executionersMark));
    public Skill maximumPower = BuffTemplates.Get(nameof(maximumPower));
    public Skill weaknessExploit = BuffTemplates.Get(nameof(weaknessExploit));

    /// <summary>
    /// Returns the field's own reference, not a copy, so a change a caller makes to this Skill
    /// shows up for later callers too.
    /// </summary>
    public Skill AcidRain() => acidRain;

    public Skill Bulwark() => bulwark;

    /// <summary>
    /// The capital Q is in the method name only; the field and its key are spelled "earthquake".
    /// </summary>
    public Skill EarthQuake() => earthquake;

    public Skill Flurry() => flurry;

    public Skill Frostbite() => frostbite;

    public Skill Fury() => fury;

    public Skill Hemorrhage() => hemorrhage;

    public Skill HuntersMark() => huntersMark;

    public Skill Hurricane() => hurricane;

    public Skill StoneSkin() => stoneSkin;

    public Skill Temper() => temper;

    public Skill HeavyBlow() => heavyBlow;

    public Skill Silence() => silence;

    public Skill AlphaRaider() => alphaRaider;

    public Skill CombatAnalysis() => combatAnalysis;

    public Skill Energized() => energized;

    public Skill ExecutionersMark() => executionersMark;

    public Skill MaximumPower() => maximumPower;

    /// <summary>
    /// Reads the field without a null check, as the other accessors do, so a replacement must be a
    /// real template.
    /// </summary>
    public Skill WeaknessExploit() => weaknessExploit;
}
