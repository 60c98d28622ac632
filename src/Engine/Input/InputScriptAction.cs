namespace Tovrin.Engine;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    Press,
    Release,
    Point,
    ButtonDown,
    ButtonUp,
    Click,
    Quit,
}
