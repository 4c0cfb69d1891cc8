using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Seconds a drop icon and its particles stay on screen.</summary>
    private const float DropShowTime = 2f;

    /// <summary>The screen-space layer on which drops are shown.</summary>
    public Canvas? raidCanvas;

    /// <summary>The icons shown for a dropped gear (with an <see cref="IGearDropIcon"/>), skill (its third image
    /// shows the skill) and gem (its second image shows the gem).</summary>
    public Template? gearSlotDrop;
    public Template? skillSlotDrop;
    public Template? gemSlotDrop;

    /// <summary>The world effect that follows each drop icon (with an <see cref="IDropFollower"/>).</summary>
    public Template? particleEffect;

    /// <summary>Number of drop icons shown so far.</summary>
    public int dropNr;

    /// <summary>What this battle put into the bag, in drop order (<see cref="GearData"/>, <see cref="Skill"/> and
    /// <see cref="GemData"/> records), for the victory panel's loot row.</summary>
    public readonly List<object> lootAdded = [];

    /// <summary>Puts one drop into the store and shows its icon over the boss for a moment. With two or three
    /// drops in all, the first two icons move apart so they do not cover each other.</summary>
    public void ShowAndAddLoot(object loot, int totalLootCount)
    {
        dropNr++;
        GameObject? icon;
        switch (loot)
        {
            case Gear gear:
                var gearData = new GearData(gear, randomize: true);
                DataCollector.AddGear(gearData);
                lootAdded.Add(gearData);
                icon = ShowDropIcon(gearSlotDrop);
                if (icon?.GetComponentInChildren<IGearDropIcon>(true) is { } gearIcon)
                    gearIcon.SetUi(gear);
                break;
            case Skill skill:
                DataCollector.AddSkill(skill);
                lootAdded.Add(skill);
                icon = ShowDropIcon(skillSlotDrop);
                ShowPicture(icon, 2, skill.icon);
                break;
            case Gem gem:
                var gemData = new GemData(gem);
                DataCollector.AddGem(gemData);
                lootAdded.Add(gemData);
                icon = ShowDropIcon(gemSlotDrop);
                if (icon is not null)
                    ShowPicture(icon, 1, gemData.GetIcon());
                break;
            default:
                return;
        }
        SoundEffects.Play(loot is Gem ? GameSounds.Crystal : GameSounds.LootDrop);
        if (icon is null)
            return;

        var particles = particleEffect?.Instantiate();
        if (particles is not null)
        {
            particles.GetComponent<IDropFollower>()?.SetTarget(icon.Transform);
            GameObject.Destroy(particles, DropShowTime);
        }

        var spread = (raidCanvas?.RectTransform.Size.X ?? Screen.Width) / 8f;
        var shift = (totalLootCount, dropNr) switch
        {
            (3, 1) => -spread,
            (3, 2) => spread,
            (2, 1) => -spread / 2f,
            (2, 2) => spread / 2f,
            _ => 0f,
        };
        icon.Transform.LocalPosition += new Vector3(shift, 0f, 0f);
    }

    /// <summary>A drop icon in a new holder over the boss, removed with it after <see cref="DropShowTime"/>; null
    /// when the scene has no canvas or icon for it (the drop is in the store all the same).</summary>
    private GameObject? ShowDropIcon(Template? iconTemplate)
    {
        if (raidCanvas is null || iconTemplate is null)
            return null;
        var holder = RectTransform.Create("Drop " + dropNr, raidCanvas.Transform);
        holder.SetAnchors(Vector2.Zero, Vector2.Zero);
        holder.SizeDelta = Vector2.Zero;
        holder.AnchoredPosition = holder.ScreenToParent(BossScreenPoint());
        holder.LocalScale = Vector3.One;
        GameObject.Destroy(holder.GameObject, DropShowTime);
        return iconTemplate.Instantiate(holder);
    }

    /// <summary>The boss's position on the reference screen (y down); the middle without a camera.</summary>
    private Vector2 BossScreenPoint() =>
        Camera.Main?.WorldToScreen(Transform.Position) ?? new Vector2(Screen.Width / 2f, Screen.Height / 2f);

    private static void ShowPicture(GameObject? icon, int imageIndex, Sprite? picture)
    {
        if (icon is null)
            return;
        var images = icon.GetComponentsInChildren<Image>(true);
        if (imageIndex < images.Count)
            images[imageIndex].Sprite = picture;
    }
}
