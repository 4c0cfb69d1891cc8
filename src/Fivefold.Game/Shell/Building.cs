using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Shell;

/// <summary>A tappable building in town. Its area only takes taps from 0.3 s after the scene starts, and only
/// while the town's buildings are clickable or this building is overridden; a tap plays the building tap sound,
/// opens its panel or loads its scene, then fires the one-shot <see cref="OnClick"/>. A pointer over a building
/// that would take a tap brightens it and shows its name above it.</summary>
public sealed class Building : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds after the start before the building's area takes taps.</summary>
    public const float ColliderDelay = 0.3f;

    /// <summary>The tint of a building at rest; under the pointer it shows its full colours.</summary>
    public static readonly Color RestTint = new(0.86f, 0.86f, 0.86f);

    /// <summary>The scene a plain building loads.</summary>
    public string sceneName = "";

    /// <summary>The name the pointer shows; the object's name unless set.</summary>
    public string label = "";

    public bool slayerTemple;
    public bool raidSelection;

    /// <summary>The area that catches the pointer; the first one on the object unless set.</summary>
    public Collider2D? buildingCollider;

    public PanelLoader? panelLoader;

    /// <summary>Reacts to taps whatever the town-wide lock says, until the scene is loaded again.</summary>
    public bool overrideClickable;

    /// <summary>Fired and cleared after a tap that the building took.</summary>
    public Action? OnClick;

    private Vector3 restScale;
    private SpriteRenderer? picture;
    private bool hovered;
    private bool bright;

    public string Label => label.Length > 0 ? label : GameObject.Name;

    /// <summary>True while a tap would be taken: the delay is over and the town is unlocked or this building
    /// overridden.</summary>
    public bool TakesTaps => buildingCollider is not { Enabled: false } && (LevelManager.townBuildingsClickable || overrideClickable);

    public bool IsHovered => hovered;

    public void OverrideClickable() => overrideClickable = true;

    public void OnPointerClick(PointerEventData e) => Tap();

    /// <summary>Acts as a tap on the building (its key does the same); false when the building did not take it.
    /// </summary>
    public bool Tap()
    {
        if (!TakesTaps)
            return false;
        SoundEffects.Play(GameSounds.BuildingTap);
        panelLoader ??= GameObject.FindObjectOfType<PanelLoader>();
        if (raidSelection)
            panelLoader?.ShowRaidSelection();
        else if (slayerTemple)
            panelLoader?.ShowSlayerTempleCanvas();
        else
            LevelManager.Instance.LoadLevel(sceneName);
        Bounce();
        var hook = OnClick;
        OnClick = null;
        hook?.Invoke();
        return true;
    }

    public void OnPointerEnter(PointerEventData e)
    {
        hovered = true;
        ShowHover(TakesTaps);
    }

    public void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        ShowHover(false);
    }

    protected override void Awake()
    {
        buildingCollider ??= GetComponent<Collider2D>();
        restScale = Transform.LocalScale;
        picture = GetComponent<SpriteRenderer>();
        if (picture is not null)
            picture.Color = RestTint;
    }

    protected override void Start()
    {
        if (buildingCollider is null)
            return;
        buildingCollider.Enabled = false;
        Invoke(() => buildingCollider.Enabled = true, ColliderDelay);
    }

    // A panel opened over the town while the pointer rests on a building puts the building back to rest.
    protected override void LateUpdate()
    {
        if (hovered && bright != TakesTaps)
            ShowHover(TakesTaps);
    }

    protected override void OnDisable() => ShowHover(false);

    private void ShowHover(bool on)
    {
        bright = on;
        if (picture is not null)
            picture.Color = on ? Color.White : RestTint;
        if (on)
            BuildingName.Current?.Show(this);
        else
            BuildingName.Current?.Hide(this);
    }

    // A short squash that answers the tap.
    private void Bounce()
    {
        Transform.LocalScale = restScale * 0.94f;
        Tween.Scale(Transform, restScale, 0.18f, Ease.OutBack);
    }
}
