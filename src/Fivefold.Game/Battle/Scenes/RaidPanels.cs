/*
 * Builds the two result panels of a raid up front and keeps them hidden until one is needed. Build
 * makes a canvas, calls Panel once per outcome and returns the roots with the victory panel's time
 * line, which the raid scene hands to its stage. Both panels read the same damage meter through a
 * DPSDisplayer of their own, so the boss and its meter must exist before Build is called.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The end-of-battle panels of a raid opened directly: "Victory" with the battle's length, or "Defeat",
/// each with the damage share of every class and a button to fight again.</summary>
public static class RaidPanels
{
    public const string VictoryTitle = "Victory";
    public const string DefeatTitle = "Defeat";
    public const string BattleAgainLabel = "Battle again";

    private static readonly Vector2 PanelSize = new(760f, 560f);
    private static readonly Vector2 BarSize = new(420f, 34f);

    public readonly record struct Panels(GameObject Victory, GameObject Defeat, Text TimeText);

    public static Panels Build(DPSMeter meter)
    {
        // Order 50 puts the panels above the raid's own canvas, which has order 10.
        var canvas = Canvas.Create("End Panel Canvas", 50);
        var victory = Panel(canvas.Transform, VictoryTitle, Palette.Gold, meter, out var timeText);
        var defeat = Panel(canvas.Transform, DefeatTitle, Palette.Warrior.Lighten(0.2f), meter, out var defeatLine);
        defeatLine.Value = "";
        victory.SetActive(false);
        defeat.SetActive(false);
        // Only the victory panel's line goes back to the caller, so the defeat panel shows no
        // battle length.
        return new Panels(victory, defeat, timeText);
    }

    private static GameObject Panel(Transform canvas, string title, Color titleColour, DPSMeter meter, out Text line)
    {
        // The shade is the root of the panel: it dims the whole canvas, and switching it on or off
        // takes the box and its contents along.
        var shade = Image.Create(title + " Panel", canvas, new Color(0f, 0f, 0f, 0.55f));
        shade.RectTransform.Stretch();
        var box = Image.Create("Box", shade.RectTransform, Palette.PanelFill);
        box.RectTransform.SizeDelta = PanelSize;
        box.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;

        var heading = Text.Create("Title", box.RectTransform, title, 72f);
        heading.Color = titleColour;
        Put(heading.RectTransform, new Vector2(0f, 215f), new Vector2(700f, 90f));
        line = Text.Create("Time", box.RectTransform, "", 30f);
        line.Color = Palette.Parchment;
        Put(line.RectTransform, new Vector2(0f, 155f), new Vector2(700f, 40f));

        var displayer = box.GameObject.AddComponent<DPSDisplayer>();
        displayer.dpsMeter = meter;
        for (var i = 0; i < DPSDisplayer.Order.Length; i++)
        {
            var classType = DPSDisplayer.Order[i];
            // Rows step down by 52 and are 34 high, leaving gaps of 18: row 0 sits at 90, row 4 at
            // -118. A seventh row, at -222, would land on the button.
            var y = 90f - i * 52f;
            var label = Text.Create(classType + " Label", box.RectTransform, classType.ToString(), 26f, TextAlign.Right);
            label.Color = Palette.Parchment;
            Put(label.RectTransform, new Vector2(-250f, y), new Vector2(180f, 34f));
            var back = Image.Create(classType + " Bar Back", box.RectTransform, Color.FromHex("#15121c"));
            Put(back.RectTransform, new Vector2(60f, y), BarSize);
            // The colour is looked up by the class's enum value, while the displayer's slots
            // follow the position in Order; the two need not agree.
            var bar = Image.Create(classType + " Bar", back.RectTransform, Palette.Classes[(int)classType], Sprite.White);
            bar.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            // Anchored and pivoted at its left edge, the bar keeps its left end in place when its
            // width changes.
            bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
            bar.RectTransform.SizeDelta = BarSize;
            displayer.bars[i] = bar;
            // The text hangs on the backing, not on the bar, so the bar's width does not affect
            // it.
            var text = Text.Create(classType + " Damage", back.RectTransform, "", 24f);
            text.Color = Color.White;
            text.RectTransform.Stretch();
            displayer.texts[i] = text;
        }

        var again = Button.Create("Battle Again", box.RectTransform, BattleAgainLabel, Palette.PanelRaised, 32f);
        Put(again.RectTransform, new Vector2(0f, -225f), new Vector2(320f, 70f));
        // The scene's name is read at the click, and loading it again runs the registered builder,
        // which reads the stored difficulty afresh.
        again.OnClick.AddListener(() => Scenes.Load(Scenes.ActiveScene.Name));
        return shade.GameObject;
    }

    private static void Put(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
