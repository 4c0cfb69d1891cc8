namespace Fivefold.Engine;

/// <summary>One stage of building the frame's drawing: the world through the active camera, then the canvases.</summary>
internal interface IRenderPass
{
    void Render(DrawList list);
}
