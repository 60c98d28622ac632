using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Hero;

/// <summary>A press on the control holds the rope's flight on (towards the last anchor); the release lets it go.</summary>
public sealed class RopeButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Player? CameraRaycast;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (CameraRaycast != null) CameraRaycast.SetRope = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (CameraRaycast != null) CameraRaycast.SetRope = false;
    }
}
