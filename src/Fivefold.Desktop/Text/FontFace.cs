using Raylib_cs;

namespace Fivefold.Desktop;

/// <summary>A font loaded for one pixel size, with the letter spacing it is drawn with.</summary>
internal readonly record struct FontFace(Font Font, int Size, float Spacing, bool IsBuiltIn);
