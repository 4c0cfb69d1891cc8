namespace Fivefold.Game.State;

/// <summary>The working base value of each statistic by gear kind, indexed by <see cref="GearStat"/>; rolled
/// statistics scale these by tier and rarity.</summary>
internal static class GearBaseValues
{
    //                                      PATK MATK CRIT CRITDMG ACC  ATKSPD HEALTH MANA ARMOR MAGICR EVA MOVESPD DMGRED
    private static readonly float[] Weapon = [15f, 16f, 0.8f, 2f, 11f, 0.9f, 0f, 0f, 0f, 0f, 0f, 0f, 0f];
    private static readonly float[] Offhand = [7f, 0f, 0.7f, 2.2f, 9.5f, 0.9f, 8.5f, 3f, 7.5f, 8.5f, 0f, 0f, 0f];
    private static readonly float[] Helmet = [0f, 0f, 0f, 0f, 7f, 0f, 15f, 3.5f, 0f, 0f, 0f, 0f, 0f];
    private static readonly float[] Chest = [0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 10f, 8f, 0f, 0.55f];
    private static readonly float[] Gloves = [0f, 0f, 0f, 0f, 14f, 1.2f, 0f, 0f, 5f, 7f, 0f, 0f, 0f];
    private static readonly float[] Boots = [0f, 0f, 0f, 0f, 0f, 0f, 9f, 0f, 7f, 0f, 10f, 1.5f, 0f];
    private static readonly float[] None = new float[13];

    public static float[] Of(Gear.Type kind) => kind switch
    {
        Gear.Type.Weapon => Weapon,
        Gear.Type.Offhand => Offhand,
        Gear.Type.Helmet => Helmet,
        Gear.Type.Chest => Chest,
        Gear.Type.Gloves => Gloves,
        Gear.Type.Boots => Boots,
        _ => None,
    };
}
