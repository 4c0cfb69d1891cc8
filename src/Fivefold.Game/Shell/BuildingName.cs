using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The name of the building under the pointer, on a dark plate just above the building's area, kept
/// below the top bar and inside the screen.</summary>
public sealed class BuildingName : Component
{
    public const string ObjectName = "Building Name";

    /// <summary>The highest the plate's middle may stand (canvas units from the middle): under the top bar.</summary>
    public const float HighestCentre = 360f;

    public static readonly Vector2 PlateSize = new(360f, 64f);

    public Image? plate;
    public Text? text;

    private Building? shown;

    public static BuildingName? Current { get; private set; }

    public Building? Shown => shown;

    public static BuildingName Build(Transform hud)
    {
        var plate = Place(Image.Create(ObjectName, hud, Color.Black.WithAlpha(0.72f)), new(0.5f, 0.5f), Vector2.Zero, PlateSize);
        plate.RaycastTarget = false;
        var text = Shade(Place(Label("Building Name Text", plate.Transform, "", 36f, color: Palette.Gold), new(0.5f, 0.5f), Vector2.Zero, PlateSize - new Vector2(20f, 8f)));
        var name = plate.GameObject.AddComponent<BuildingName>();
        name.plate = plate;
        name.text = text;
        return name;
    }

    public void Show(Building building)
    {
        shown = building;
        text!.Value = building.Label;
        var area = building.buildingCollider?.Bounds ?? new Rect(building.Transform.Position.X, building.Transform.Position.Y, 0f, 0f);
        var halfWidth = PlateSize.X / 2f;
        var x = Math.Clamp(area.Center.X, -960f + halfWidth, 960f - halfWidth);
        var y = Math.Min(area.YMax + PlateSize.Y / 2f + 8f, HighestCentre);
        plate!.RectTransform.AnchoredPosition = new Vector2(x, y);
        plate.GameObject.SetActive(true);
    }

    /// <summary>Hides the plate if it shows <paramref name="building"/>'s name (the pointer may already be on the
    /// next one).</summary>
    public void Hide(Building building)
    {
        if (shown != building)
            return;
        shown = null;
        plate?.GameObject.SetActive(false);
    }

    protected override void Awake() => Current = this;

    protected override void Start()
    {
        if (shown is null)
            plate?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }
}
