using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>Tells the menu that the pointer went down on its element (a touch on the level strip hides the hint).</summary>
public sealed class PointerDownRelay : Component, IPointerDownHandler
{
    public Action? Pressed;

    public void OnPointerDown(PointerEventData eventData) => Pressed?.Invoke();
}
