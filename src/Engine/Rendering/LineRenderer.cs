using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A straight band between two points (the rope, the eye beam), drawn facing the camera so its
/// width shows from every side, its colour and width running from the start to the end.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3 start;
    private Vector3 end;

    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public Vector4 startColor { get; set; } = Vector4.One;
    public Vector4 endColor { get; set; } = Vector4.One;

    /// <summary>True: the points are world positions; false: they are local to the object.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>A line has two points, 0 and 1.</summary>
    public int positionCount => 2;

    /// <summary>Sets point 0 or 1; other indices are an error in the log.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        switch (index)
        {
            case 0: start = position; break;
            case 1: end = position; break;
            default: Debug.LogError($"LineRenderer on '{name}': point {index} does not exist (a line has points 0 and 1)."); break;
        }
    }

    public Vector3 GetPosition(int index) => index == 0 ? start : index == 1 ? end : Vector3.Zero;

    /// <summary>The two points in world space.</summary>
    internal (Vector3 Start, Vector3 End) WorldPoints =>
        useWorldSpace ? (start, end) : (transform.TransformPoint(start), transform.TransformPoint(end));

    internal override bool HasSomethingToDraw => startWidth > 0f || endWidth > 0f;

    public override Bounds bounds
    {
        get
        {
            var (a, b) = WorldPoints;
            var box = Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
            box.extents += new Vector3(MathF.Max(startWidth, endWidth) * 0.5f);
            return box;
        }
    }
}
