using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

/// <summary>A hint panel: a row of hints typed one after the other, each with an arrow on what it speaks of.
/// While it shows, the town's buildings are locked (and given back as found when it hides); a tap shows the hint
/// whole, or the next one, and the panel hides after the last. Reaching the last hint marks the farm's or the
/// town's hints as read.</summary>
public sealed class TutorialText : Component, IPointerClickHandler
{
    /// <summary>How far the arrow sits from its target: below it on the farm screen, above it in town.</summary>
    public const float FarmArrowDrop = 50f;
    public const float TownArrowRise = 60f;

    public GameObject? panel;
    public RectTransform? arrow;
    public Text? text;
    public List<string> allTexts = [];

    /// <summary>One object path per hint (empty for none), looked up in the scene when the hint shows.</summary>
    public List<string> targetObjects = [];
    public bool farmZones;
    public Camera? camera;

    public int index;

    private readonly BuildingLock buildings = new();
    private Typewriter? typewriter;

    private Typewriter Writer => typewriter ??= new Typewriter(this, realTime: false) { text = text };

    public bool IsComplete => Writer.IsComplete;

    protected override void Start() => buildings.Take();

    protected override void OnEnable()
    {
        buildings.Take();
        index = 0;
        DisplayNextHint();
    }

    protected override void OnDisable() => buildings.Release();

    public void OnPointerClick(PointerEventData e) => Tap();

    public void Tap()
    {
        if (!Writer.IsComplete)
        {
            Writer.Complete();
            return;
        }
        index++;
        if (index >= allTexts.Count)
            (panel ?? GameObject).SetActive(false);
        else
            DisplayNextHint();
    }

    /// <summary>Shows the hint at <see cref="index"/>.</summary>
    public void DisplayNextHint()
    {
        if (index < 0 || index >= allTexts.Count)
            return;
        SetArrowPosition();
        Writer.Write(allTexts[index]);
        if (index == allTexts.Count - 1)
        {
            if (farmZones)
                DataCollector.SetFarmZoneTutorialDone(true);
            else
                DataCollector.SetHomeTutorialDone(true);
        }
    }

    /// <summary>Puts the arrow on the hint's target (50 below it on the farm screen, 60 above it in town), or
    /// hides it when the hint has none.</summary>
    public void SetArrowPosition()
    {
        if (arrow is null)
            return;
        var path = index < targetObjects.Count ? targetObjects[index] : "";
        var target = path.Length == 0 ? null : TutorialTargets.Find(path);
        arrow.GameObject.SetActive(target is not null);
        if (target is null)
            return;
        Vector2 at;
        if (target.Transform is RectTransform rect)
            at = rect.ScreenRect.Center;
        else if ((camera ?? Camera.Main) is { } cam)
            at = cam.WorldToScreen(target.GetComponent<Collider2D>() is { } area ? new Vector3(area.Bounds.Center, 0f) : target.Transform.Position);
        else
            return;
        at.Y += farmZones ? FarmArrowDrop : -TownArrowRise;
        arrow.AnchoredPosition = new Vector2(at.X, -at.Y);
    }
}
