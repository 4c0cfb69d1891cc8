namespace Fivefold.Engine;

/// <summary>A trigger area on an object. Box and circle areas derive from it.</summary>
public abstract class Collider2D : Component
{
}
