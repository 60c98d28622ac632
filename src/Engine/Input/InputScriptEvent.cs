using System.Numerics;

namespace Tovrin.Engine;

/// <summary>One timed event of an input script.</summary>
public readonly record struct InputScriptEvent(
    float At,
    InputScriptAction Action,
    Key Key = Key.None,
    PointerButton Button = PointerButton.Left,
    Vector2 Position = default,
    string? Target = null);
