using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

/// <summary>The blacksmith's forge in town, left of the raid board, with smoke rising from its chimney and its
/// name on a sign at its foot; a tap opens the blacksmith.</summary>
public static class BlacksmithBuilding
{
    public const string Label = "Blacksmith";

    /// <summary>The forge's bottom centre in world units (the town's camera looks at 0, 0).</summary>
    public static readonly Vector3 Position = new(-480f, -300f, 0f);

    /// <summary>The middle of the forge's walls on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = new(960f + Position.X, 540f - Position.Y - 110f);

    private static Sprite? smoke;

    /// <summary>Stands the forge in town and puts its sign on <paramref name="hud"/>; nothing when the
    /// blacksmith's screen is not in the build list.</summary>
    public static void Build(Transform hud)
    {
        if (!Scenes.IsRegistered(BlacksmithScene.Name))
            return;
        var obj = new GameObject("Blacksmith");
        obj.Transform.Position = Position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = BlacksmithPicture.Sprite;
        renderer.SortingOrder = 9;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(BlacksmithPicture.Body.Width, BlacksmithPicture.Body.Height);
        area.Offset = new Vector2(BlacksmithPicture.Body.X + BlacksmithPicture.Body.Width / 2f, BlacksmithPicture.Body.Y + BlacksmithPicture.Body.Height / 2f);
        var building = obj.AddComponent<Building>();
        building.sceneName = BlacksmithScene.Name;
        building.buildingCollider = area;
        AddSmoke(obj.Transform);

        var sign = Place(Image.Create("Blacksmith Sign", hud, Color.White, UiPictures.Ribbon(300, 76)), new(0.5f, 0.5f), new(Position.X, Position.Y - 52f), new(300f, 76f));
        WorldPin.Pin(sign.RectTransform, Position + new Vector3(0f, -52f, 0f));
        sign.RaycastTarget = false;
        Shade(Place(ShellLayout.Label("Blacksmith Label", sign.Transform, Label, 32f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 8f), new(240f, 48f)));
        obj.AddComponent<TownLockSign>().sign = sign.GameObject;
    }

    private static void AddSmoke(Transform forge)
    {
        var obj = new GameObject("Chimney Smoke", forge);
        obj.Transform.LocalPosition = new Vector3(BlacksmithPicture.ChimneyTop, 0f);
        var puffs = obj.AddComponent<ParticleEmitter>();
        puffs.Sprite = smoke ??= DrawPuff();
        puffs.SortingOrder = 10;
        puffs.RateOverTime = 3.5f;
        puffs.Lifetime = new FloatRange(2.2f, 3.2f);
        puffs.StartSpeed = new FloatRange(22f, 38f);
        puffs.StartSize = new FloatRange(16f, 24f);
        puffs.EndSizeScale = 3f;
        puffs.StartColor = Color.FromHex("#b9b4ad").WithAlpha(0.7f);
        puffs.EndColor = Color.FromHex("#d8d4cf").WithAlpha(0f);
        puffs.Direction = 95f;
        puffs.Spread = 14f;
        puffs.Gravity = new Vector2(6f, 0f);
        puffs.Shape = EmitShape.Circle;
        puffs.ShapeRadius = 8f;
        puffs.MaxParticles = 16;
    }

    private static Sprite DrawPuff()
    {
        var c = new PictureCanvas(32, 32);
        c.Fill(Shape.Circle(new(16, 16), 15.5f), Paint.Radial(new(16, 16), 15.5f, Color.White, Color.White.WithAlpha(0f)));
        return c.ToSprite("town_smoke_puff", 32f);
    }
}
