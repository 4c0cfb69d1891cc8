namespace Fivefold.Engine;

/// <summary>Draws the canvases in their sort order, each one's elements in hierarchy order.</summary>
internal sealed class CanvasRenderPass : IRenderPass
{
    public void Render(DrawList list)
    {
    }
}
