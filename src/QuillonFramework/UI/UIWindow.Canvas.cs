using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace QuillonFramework;

public partial class UIWindow
{
    /// <summary>The canvas on the root of its object, while it is open.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>Gives the object's canvas the camera and the order that the window's layer calls for.</summary>
    public void SetCanvas(GameObject go)
    {
        Canvas = go.GetComponent<Canvas>();
        if (Canvas is null)
        {
            return;
        }

        Canvas.SortingOrder = config.orderInLayer;
        if (Canvas.Mode == CanvasMode.World)
        {
            (Canvas.Camera, Canvas.SortingLayer) = (Camera.Main, (SortingLayer)config.layer);
        }
        else if (config.layer == UILayer.Top)
        {
            Canvas.Mode = CanvasMode.Overlay;
        }
        else
        {
            Canvas.Mode = CanvasMode.Camera;
            (Canvas.Camera, Canvas.SortingLayer) = (UIManager.Instance.UICamera, (SortingLayer)config.layer);
        }
    }

    public void ResetCanvas()
    {
        if (Canvas is not null)
        {
            (Canvas.Camera, Canvas.SortingLayer, Canvas.SortingOrder) = (null, SortingLayer.Default, 0);
            Canvas = null;
        }
    }
}
