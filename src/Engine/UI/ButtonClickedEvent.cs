namespace Tovrin.Engine.UI;

/// <summary>What a <see cref="Button"/> calls when it is clicked.</summary>
public sealed class ButtonClickedEvent : UiEvent
{
}
