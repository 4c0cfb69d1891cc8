using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Shell;

/// <summary>A tappable building in town. Its area only takes taps from 0.3 s after the scene starts, and only
/// while the town's buildings are clickable or this building is overridden; a tap opens its panel or loads its
/// scene, then fires the one-shot <see cref="OnClick"/>.</summary>
public sealed class Building : Component, IPointerClickHandler
{
    /// <summary>Seconds after the start before the building's area takes taps.</summary>
    public const float ColliderDelay = 0.3f;

    /// <summary>The scene a plain building loads.</summary>
    public string sceneName = "";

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

    public void OverrideClickable() => overrideClickable = true;

    public void OnPointerClick(PointerEventData e)
    {
        if (!LevelManager.townBuildingsClickable && !overrideClickable)
            return;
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
    }

    protected override void Awake()
    {
        buildingCollider ??= GetComponent<Collider2D>();
        restScale = Transform.LocalScale;
    }

    protected override void Start()
    {
        if (buildingCollider is null)
            return;
        buildingCollider.Enabled = false;
        Invoke(() => buildingCollider.Enabled = true, ColliderDelay);
    }

    // A short squash that answers the tap.
    private void Bounce()
    {
        Transform.LocalScale = restScale * 0.94f;
        Tween.Scale(Transform, restScale, 0.18f, Ease.OutBack);
    }
}
