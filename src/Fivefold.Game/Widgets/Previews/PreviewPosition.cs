namespace Fivefold.Game.Widgets.Previews;

/// <summary>Which side of the tapped control a gear or skill card opens on.</summary>
public enum PreviewPosition
{
    Up = 0,
    Down = 1,
}
