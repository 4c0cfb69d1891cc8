using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using L = Fivefold.Game.Battle.HeroLayers;

namespace Fivefold.Game.Battle;

// What moves on a dressed body besides its bones: the swing trails of the blades, the shimmer of a Legendary or
// Mythical weapon and the glow over a part that was just dressed. All only change renderer colours, so a steady
// battle frame allocates nothing.
public sealed partial class HeroBody
{
    /// <summary>Seconds the glow over a newly dressed part lasts.</summary>
    public const float GlowSeconds = 0.8f;

    /// <summary>The warm light a glowing part starts in, fading back to its own colours.</summary>
    public static readonly Color GlowTint = Color.FromHex("#ffd873");

    private SpriteRenderer? shimmer;
    private bool trailsShown;
    private IReadOnlyList<string> glowing = [];
    private float glowLeft;

    /// <summary>Runs a short glow over the parts that a piece of <paramref name="type"/> dresses (the inventory
    /// shows it on the part that just changed). Rings and unknown kinds have no part to glow.</summary>
    public void GlowGear(Gear.Type type)
    {
        ShowGlow(0f);
        glowing = GlowLayers(type);
        glowLeft = GlowSeconds;
        ShowGlow(1f);
    }

    /// <summary>How strong the glow is now, 1 when it starts and 0 once it is over.</summary>
    public float GlowStrength => glowLeft / GlowSeconds;

    private IReadOnlyList<string> GlowLayers(Gear.Type type) => type switch
    {
        Gear.Type.Weapon => IsBowBody ? [L.BowLimb, L.BowRiser] : [L.Weapon],
        Gear.Type.Offhand => IsBowBody ? [L.Arrow] : [L.Shield, L.SecondWeapon],
        Gear.Type.Helmet => [L.Helmet],
        Gear.Type.Chest => [.. L.ChestPositions.Select(i => L.Armour[i])],
        Gear.Type.Gloves => [.. L.GlovesPositions.Select(i => L.Armour[i])],
        Gear.Type.Boots => [.. L.BootsPositions.Select(i => L.Armour[i])],
        _ => [],
    };

    private void ShowGlow(float strength)
    {
        if (bare || CombatManager.Alive(character) is not { Rig: not null } body)
            return;
        var colour = Color.Lerp(Color.White, GlowTint, strength);
        foreach (var layer in glowing)
            body.GetLayerRenderer(layer).Color = colour;
    }

    /// <summary>Whether a blade's trail shows now: only while a slash or a jab swings.</summary>
    public bool TrailsShown => trailsShown;

    /// <summary>The part of a slash's or jab's clip from which the blade sweeps toward the hit (before it, the arm
    /// draws back).</summary>
    public const float StrikeFrom = 0.5f;

    private void ShowShimmer(CharacterBody body)
    {
        var layer = IsBowBody ? L.BowShimmer : L.WeaponShimmer;
        var weapon = body.GetPicture(IsBowBody ? L.BowLimb : L.Weapon);
        shimmer = body.GetLayerRenderer(layer);
        body.SetPicture(layer, exaltedWeapon && weapon is not null ? WeaponShimmer.Over(weapon) : null);
        shimmer.Sprite = body.GetPicture(layer);
        if (shimmer.Sprite is null)
            shimmer = null;
    }

    private void UpdateShine(Animator animator)
    {
        var swinging = (animator.GetBool(HeroAnimations.SlashFlag) || animator.GetBool(HeroAnimations.JabFlag)) && Striking(animator);
        if (swinging != trailsShown)
            ShowTrails(swinging);
        if (shimmer is not null)
            shimmer.Color = Color.White.WithAlpha(WeaponShimmer.Opacity(Time.Now));
        if (glowLeft > 0f)
        {
            glowLeft = MathF.Max(0f, glowLeft - Time.Delta);
            ShowGlow(GlowStrength);
        }
    }

    private static bool Striking(Animator animator)
    {
        var move = animator.CurrentState(HeroAnimatorController.UpperLayerIndex);
        return move.Name is HeroAnimatorController.Clips.Slash or HeroAnimatorController.Clips.Jab
            && move.Time >= StrikeFrom * move.Clip.Length;
    }

    private void ShowTrails(bool shown)
    {
        trailsShown = shown;
        if (bare || CombatManager.Alive(character) is not { Rig: not null } body || IsBowBody)
            return;
        var colour = shown ? Color.White : Color.Clear;
        body.GetLayerRenderer(L.WeaponTrail).Color = colour;
        body.GetLayerRenderer(L.SecondWeaponTrail).Color = colour;
    }
}
