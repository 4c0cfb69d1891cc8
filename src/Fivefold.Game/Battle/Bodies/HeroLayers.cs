using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle;

/// <summary>The picture layers of a hero rig that the dressing writes, by name, and the one table that says
/// which body part each position of the armour list is. A chest covers positions 0, 1, 8 and 11 (torso, hips,
/// both legs), gloves 2 to 6 and 10 (both arms and hands), boots 7 and 9 (the feet).</summary>
public static class HeroLayers
{
    public const string Torso = "Torso";
    public const string Hips = "Hips";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightLeg = "RightLeg";
    public const string LeftLeg = "LeftLeg";
    public const string RightFoot = "RightFoot";
    public const string LeftFoot = "LeftFoot";

    public const string Head = "Head";
    public const string Hair = "Hair";
    public const string Face = "Face";
    public const string Helmet = "Helmet";
    public const string Shield = "Shield";
    public const string Weapon = "Weapon";
    public const string WeaponTrail = "WeaponTrail";
    public const string WeaponShimmer = "WeaponShimmer";
    public const string SecondWeapon = "SecondWeapon";
    public const string SecondWeaponTrail = "SecondWeaponTrail";
    public const string BowLimb = "BowLimb";
    public const string BowRiser = "BowRiser";
    public const string BowShimmer = "BowShimmer";
    public const string Arrow = "Arrow";

    /// <summary>The armour list: position i is the layer <c>Armour[i]</c>, which rides on the bone of the same
    /// name.</summary>
    public static readonly IReadOnlyList<string> Armour =
    [
        Torso, Hips, RightUpperArm, RightLowerArm, RightHand, LeftUpperArm, LeftLowerArm, RightFoot, RightLeg, LeftFoot, LeftHand, LeftLeg,
    ];

    /// <summary>The bow list: 0 limb, 1 riser, 2 arrow.</summary>
    public static readonly IReadOnlyList<string> Bow = [BowLimb, BowRiser, Arrow];

    /// <summary>The armour positions a chest's four pictures go to, in picture order.</summary>
    public static readonly IReadOnlyList<int> ChestPositions = [0, 1, 8, 11];

    /// <summary>The armour positions a pair of gloves' six pictures go to, in picture order.</summary>
    public static readonly IReadOnlyList<int> GlovesPositions = [2, 3, 4, 5, 6, 10];

    /// <summary>The armour positions a pair of boots' two pictures go to, in picture order.</summary>
    public static readonly IReadOnlyList<int> BootsPositions = [7, 9];

    /// <summary>The bone an armour layer rides on (each is named after its bone).</summary>
    public static string BoneOf(string armourLayer) => armourLayer switch
    {
        Torso => B.Torso,
        Hips => B.Hips,
        _ => armourLayer,
    };

    /// <summary>Layers on the far side of the body (the left arm and leg), drawn a shade darker.</summary>
    public static bool IsFarSide(int armourPosition) => armourPosition is 5 or 6 or 9 or 10 or 11;
}
