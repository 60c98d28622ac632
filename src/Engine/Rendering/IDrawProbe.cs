namespace Tovrin.Engine.Rendering;

/// <summary>
/// Told by the window's renderer each time a part of the frame has been issued, so a benchmark can
/// wait for the GPU there and time the parts one by one. Nothing in the game sets one: waiting for
/// the GPU between parts costs the overlap the frame otherwise gets.
/// </summary>
public interface IDrawProbe
{
    /// <summary>A frame's drawing begins.</summary>
    void Started();

    /// <summary>The commands of <paramref name="part"/> are all issued (raylib's batch is flushed).</summary>
    void Finished(DrawPart part);
}
