namespace Tovrin.Engine.UI;

/// <summary>What walks a canvas's tree with <see cref="UiTree"/>: the painter, and the pointer's raycaster.</summary>
internal interface IUiVisitor
{
    /// <summary>An enabled graphic that is shown, with the clip its masks leave (null when none clips it).</summary>
    void Visit(Graphic graphic, in UiLayout.Placement placement, UiRect? clip);

    /// <summary>The walk enters the children of a mask; false skips them.</summary>
    bool EnterClip(UiRect clip);

    /// <summary>The walk leaves the children of a mask; <paramref name="outer"/> is the clip that holds again.</summary>
    void ExitClip(UiRect? outer);
}
