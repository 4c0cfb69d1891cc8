using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Art;

/// <summary>Draws the icons of the catalogue's templates from their <see cref="PictureKey"/>: 64 × 64 pixels at
/// 100 pixels per unit, pivot in the centre. Each icon is drawn the first time it is asked for and kept, so one
/// template always gets the same <see cref="Sprite"/> and the renderer uploads it once. Drawing is
/// deterministic: the same template gives the same pixels on every machine. A shape name outside the
/// vocabulary (<see cref="GearShapes"/> and its siblings) draws a question mark on a disc instead of failing,
/// so a slip in the content shows on screen; the content tests check the vocabulary first. Templates are keyed
/// by identity, so a changed <see cref="PictureKey"/> is not redrawn. Use on the game thread.</summary>
public sealed class IconFactory
{
    /// <summary>Width and height of every icon, in pixels.</summary>
    public const int Size = IconStyle.Size;

    public const float PixelsPerUnit = 100f;

    /// <summary>How many gem pictures there are: three per stone type (levels 1–2, 3–4 and 5–6).</summary>
    public const int GemPictureCount = GemIcons.PictureCount;

    private readonly GearIcons gearIcons = new();
    private readonly Dictionary<Gear, Sprite> gear = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Item, Sprite> items = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Skill, Sprite> skills = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Skill, Sprite> artifactSkills = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Consumable, Sprite> consumables = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Consumable, Sprite> consumableBuffs = new(ReferenceEqualityComparer.Instance);
    private readonly Sprite?[] gems = new Sprite?[GemPictureCount];
    private Sprite? emptySocket;

    /// <summary>The shape names gear pictures know: weapons, offhands, rings and armour pieces.</summary>
    public static IReadOnlyCollection<string> GearShapes { get; } = [.. GearIcons.Figures.Keys];

    /// <summary>The shape names crafting item pictures know.</summary>
    public static IReadOnlyCollection<string> ItemShapes { get; } = [.. ItemIcons.Figures.Keys];

    /// <summary>The shape names skill glyphs know, for skills and artifact buffs alike.</summary>
    public static IReadOnlyCollection<string> SkillShapes { get; } = [.. SkillIcons.Figures.Keys];

    /// <summary>The shape names potion and scroll pictures know.</summary>
    public static IReadOnlyCollection<string> ConsumableShapes { get; } = [.. ConsumableIcons.Figures.Keys];

    /// <summary>The gear on a plate edged in its rarity's colour, its tier as studs along the bottom (1 to 5
    /// steel studs, then gold ones replacing them up to five gold at tier 10).</summary>
    public Sprite ForGear(Gear template) => gear.TryGetValue(template, out var icon) ? icon
        : gear[template] = Finish(gearIcons.Draw(template), $"icon_gear_{template.listIndex}");

    /// <summary>The crafting material, free-standing.</summary>
    public Sprite ForItem(Item template) => items.TryGetValue(template, out var icon) ? icon
        : items[template] = Finish(ItemIcons.Draw(template), $"icon_item_{template.listIndex}");

    /// <summary>The skill's glyph on a square tile when it is active, on a round medallion when passive.</summary>
    public Sprite ForSkill(Skill template) => skills.TryGetValue(template, out var icon) ? icon
        : skills[template] = Finish(SkillIcons.Draw(template, template.isActive ? SkillIcons.Tile.Active : SkillIcons.Tile.Passive),
            $"icon_skill_{template.listIndex}");

    /// <summary>An artifact's buff: its glyph on a gold-rimmed hexagon.</summary>
    public Sprite ForArtifactSkill(Skill template) => artifactSkills.TryGetValue(template, out var icon) ? icon
        : artifactSkills[template] = Finish(SkillIcons.Draw(template, SkillIcons.Tile.Artifact), $"icon_artifact_{template.name}");

    /// <summary>A special artifact's glyph on the artifacts' gold hexagon; the buff artifacts take
    /// <see cref="ForArtifactSkill"/>.</summary>
    public static Sprite ForArtifactPicture(PictureKey picture, string name) => Finish(SkillIcons.DrawArtifact(picture), $"icon_artifact_{name}");

    /// <summary>An achievement's figure on a bronze medal.</summary>
    public static Sprite ForAchievement(PictureKey picture, string name) => Finish(AchievementIcons.DrawMedal(picture), $"icon_achievement_{name}");

    /// <summary>The shape names achievement medals know: those of every other vocabulary.</summary>
    public static IReadOnlyCollection<string> AchievementShapes { get; } = [.. AchievementIcons.Figures.Keys];

    /// <summary>The potion or scroll, free-standing, as the shop and the battle bar show it.</summary>
    public Sprite ForConsumable(Consumable template) => consumables.TryGetValue(template, out var icon) ? icon
        : consumables[template] = Finish(ConsumableIcons.Draw(template), $"icon_consumable_{template.name}");

    /// <summary>The boost a potion or scroll gives, for a hero's portrait: the same figure on a round badge.</summary>
    public Sprite ForConsumableBuff(Consumable template) => consumableBuffs.TryGetValue(template, out var icon) ? icon
        : consumableBuffs[template] = Finish(ConsumableIcons.DrawBuff(template), $"icon_buff_{template.name}");

    /// <summary>The picture of a gem of this stone type and level (1 to 6); levels 1–2, 3–4 and 5–6 share one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is <c>NONE</c> or <c>SOCKET</c>, or the level lies
    /// outside 1 to 6.</exception>
    public Sprite ForGem(GemData.GemType type, int level) => ForGemPicture(GemIcons.PictureOf(type, level));

    /// <summary>Gem picture number <paramref name="spriteIndex"/> (a gem's <c>spriteIndex</c>), 0 to
    /// <see cref="GemPictureCount"/> − 1.</summary>
    public Sprite ForGemPicture(int spriteIndex)
    {
        if ((uint)spriteIndex >= GemPictureCount)
            throw new ArgumentOutOfRangeException(nameof(spriteIndex), $"Gem pictures run from 0 to {GemPictureCount - 1}, not {spriteIndex}.");
        return gems[spriteIndex] ??= Finish(GemIcons.Draw(spriteIndex), $"icon_gem_{spriteIndex}");
    }

    /// <summary>An empty gem socket, for gear whose slot holds no gem yet.</summary>
    public Sprite EmptySocket => emptySocket ??= Finish(GemIcons.DrawSocket(), "icon_socket");

    /// <summary>Draws every template's icon into its picture fields: gear <c>skin</c>, skill and artifact buff
    /// <c>icon</c>, item <c>sprite</c>, consumable <c>sprite</c> and <c>buffIcon</c>.</summary>
    public void DressCatalog(ContentCatalog catalog)
    {
        foreach (var template in catalog.GearList)
            template.skin = ForGear(template);
        foreach (var template in catalog.ItemList)
            template.sprite = ForItem(template);
        foreach (var template in catalog.SkillList)
            template.icon = ForSkill(template);
        foreach (var template in catalog.ArtifactSkills)
            template.icon = ForArtifactSkill(template);
        foreach (var template in catalog.Consumables)
        {
            template.sprite = ForConsumable(template);
            template.buffIcon = ForConsumableBuff(template);
        }
    }

    /// <summary>The same icons as <see cref="DressCatalog"/> and <see cref="DressBuffs"/>, as pictures to draw ahead
    /// of need (<see cref="PicturesAhead"/>): each fills its template's fields on the game thread when it arrives.
    /// Every one must be complete before a screen that shows icons is built.</summary>
    public IReadOnlyList<LazyPicture> DressAhead(ContentCatalog catalog, IEnumerable<Skill> buffs)
    {
        var pictures = new List<LazyPicture>();
        foreach (var template in catalog.GearList)
            pictures.Add(Ahead(gear, template, () => Finish(AheadGearIcons.Draw(template), $"icon_gear_{template.listIndex}"), s => template.skin = s));
        foreach (var template in catalog.ItemList)
            pictures.Add(Ahead(items, template, () => Finish(ItemIcons.Draw(template), $"icon_item_{template.listIndex}"), s => template.sprite = s));
        foreach (var template in catalog.SkillList.Concat(buffs))
        {
            pictures.Add(Ahead(skills, template, () => Finish(SkillIcons.Draw(template, template.isActive ? SkillIcons.Tile.Active : SkillIcons.Tile.Passive),
                $"icon_skill_{template.listIndex}"), s => template.icon = s));
        }
        foreach (var template in catalog.ArtifactSkills)
            pictures.Add(Ahead(artifactSkills, template, () => Finish(SkillIcons.Draw(template, SkillIcons.Tile.Artifact), $"icon_artifact_{template.name}"), s => template.icon = s));
        foreach (var template in catalog.Consumables)
        {
            pictures.Add(Ahead(consumables, template, () => Finish(ConsumableIcons.Draw(template), $"icon_consumable_{template.name}"), s => template.sprite = s));
            pictures.Add(Ahead(consumableBuffs, template, () => Finish(ConsumableIcons.DrawBuff(template), $"icon_buff_{template.name}"), s => template.buffIcon = s));
        }
        return pictures;
    }

    // Gear plates are kept per factory between icons; a drawing thread keeps its own.
    [ThreadStatic]
    private static GearIcons? aheadGearIcons;

    private static GearIcons AheadGearIcons => aheadGearIcons ??= new GearIcons();

    /// <summary>An icon to draw ahead, kept in <paramref name="drawn"/> like one drawn on demand; one drawn on
    /// demand in the meantime wins, so a template always keeps one sprite.</summary>
    private static LazyPicture Ahead<T>(Dictionary<T, Sprite> drawn, T template, Func<Sprite> draw, Action<Sprite> dress) where T : notnull =>
        new(draw, sprite =>
        {
            if (!drawn.TryAdd(template, sprite))
                sprite = drawn[template];
            dress(sprite);
        });

    /// <summary>Draws the icons of the buff and debuff templates the battles hand out, shown on portraits and the
    /// boss bar.</summary>
    public void DressBuffs(IEnumerable<Skill> buffs)
    {
        foreach (var template in buffs)
            template.icon = ForSkill(template);
    }

    private static Sprite Finish(PictureCanvas picture, string name) => picture.ToSprite(name, PixelsPerUnit);
}
