namespace Tovrin.Engine.Rendering;

/// <summary>
/// Something drawn in the world. <see cref="isVisible"/> tells whether any camera saw it in the
/// last frame; it is worked out by frustum tests in plain code, so it holds in the headless host too.
/// </summary>
public abstract class Renderer : Behaviour
{
    private RenderSystem? seenBy;
    private int seenInPass;
    private CullVolume? group;

    /// <summary>Whether the render system lists this renderer (it is enabled on an active object).</summary>
    internal bool Listed;

    private protected Renderer()
    {
    }

    public Material? material { get; set; }

    /// <summary>
    /// Coarser meshes drawn instead of this renderer's own beyond their distances from the drawing
    /// camera (chosen per camera as it culls); null keeps the own mesh at every distance. Bounds and
    /// visibility stay those of the own mesh: a part dropped at a distance is simply not seen there.
    /// </summary>
    public MeshDetail? detail { get; set; }

    /// <summary>
    /// The sphere of the group this renderer belongs to (a figure's parts), which culling tests before
    /// the renderer's own box; null for a renderer culled on its own.
    /// </summary>
    internal CullVolume? cullVolume
    {
        get => group;
        set
        {
            group = value;
            RenderSystem.Current?.Regroup(this);
        }
    }

    /// <summary>
    /// Seen by at least one enabled camera in the last frame. Kept as the culling pass that saw it, so
    /// the pass never has to visit what no camera sees (most of a crowd) to clear it.
    /// </summary>
    public bool isVisible => seenBy != null && seenInPass == seenBy.CompletedPass;

    /// <summary>The world box this renderer covers.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The mesh drawn with <see cref="material"/>, for renderers that draw one.</summary>
    internal virtual Mesh? DrawnMesh => null;

    /// <summary>Whether there is anything to draw (a mesh with vertices, a line with width).</summary>
    internal abstract bool HasSomethingToDraw { get; }

    protected internal override void OnEnable() => RenderSystem.Current?.Add(this);

    /// <summary>A new mesh may reach past the group's volume: the renderer is culled on its own from now on.</summary>
    private protected void LeaveGroup()
    {
        if (group != null) cullVolume = null;
    }

    /// <summary>Some camera of <paramref name="system"/> sees this renderer in culling pass <paramref name="pass"/>.</summary>
    internal void MarkSeen(RenderSystem system, int pass)
    {
        seenBy = system;
        seenInPass = pass;
    }

    protected internal override void OnDisable()
    {
        seenBy = null;
        RenderSystem.Current?.Remove(this);
    }
}
