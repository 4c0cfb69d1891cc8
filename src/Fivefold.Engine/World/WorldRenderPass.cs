namespace Fivefold.Engine;

/// <summary>Draws the world's sprites through the active camera.</summary>
internal sealed class WorldRenderPass : IRenderPass
{
    public void Render(DrawList list)
    {
    }
}
