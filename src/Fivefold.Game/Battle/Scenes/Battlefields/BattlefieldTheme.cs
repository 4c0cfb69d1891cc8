using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>What sets a theme apart: its sky, ridge and ground colours in daylight, the skyline standing on the
/// ridge (drawn in the silhouette colour, with lit parts — windows, fires, lava — in the glow colour), marks on
/// the ground in front, and the ambience drifting over it all.</summary>
internal sealed record BattlefieldTheme(
    string Name,
    Color SkyTop,
    Color SkyBottom,
    Color Ridge,
    Color Silhouette,
    Color Glow,
    Color GroundTop,
    Color GroundBottom,
    Color Mottle,
    Ambience Ambience,
    Action<PictureCanvas, Color, Color> Skyline,
    Action<PictureCanvas, Color, Color>? Ground = null);
