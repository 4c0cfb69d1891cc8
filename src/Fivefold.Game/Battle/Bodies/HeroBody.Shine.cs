using Fivefold.Engine;
using Fivefold.Game.Art;
using L = Fivefold.Game.Battle.HeroLayers;

namespace Fivefold.Game.Battle;

// What moves on a dressed body besides its bones: the swing trails of the blades and the shimmer of a
// Legendary or Mythical weapon. Both only change renderer colours, so a steady battle frame allocates nothing.
public sealed partial class HeroBody
{
    private SpriteRenderer? shimmer;
    private bool trailsShown;

    /// <summary>Whether a blade's trail shows now: only while a slash or a jab swings.</summary>
    public bool TrailsShown => trailsShown;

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
        var swinging = animator.GetBool(HeroAnimations.SlashFlag) || animator.GetBool(HeroAnimations.JabFlag);
        if (swinging != trailsShown)
            ShowTrails(swinging);
        if (shimmer is not null)
            shimmer.Color = Color.White.WithAlpha(WeaponShimmer.Opacity(Time.Now));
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
