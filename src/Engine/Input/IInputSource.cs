namespace Tovrin.Engine;

/// <summary>Where input comes from: the window, or a script (tests, the autopilot).</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with what is held now; the frame arrives cleared.</summary>
    void Poll(InputFrame frame);
}
