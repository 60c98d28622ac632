using System.Numerics;

namespace Tovrin.Sdks.Ads;

/// <summary>
/// A banner strip of one network: where it sits (a point of the window, as fractions, that the strip's
/// matching point is pinned to) and whether the game wants it shown. It appears once its ad has loaded.
/// </summary>
internal sealed class AdBanner
{
    private readonly AdState state;
    private Vector2 anchor;
    private bool shown;

    public AdBanner(AdUnit unit, Vector2 size, Vector2 anchor)
    {
        state = SdkSystem.Current.Ads;
        Unit = unit;
        Size = size;
        this.anchor = anchor;
        state.AddBanner(this);
    }

    public AdUnit Unit { get; }

    /// <summary>Size in the canvas's reference units; a width of 0 spans the window.</summary>
    public Vector2 Size { get; }

    /// <summary>0 to 1 from the left and from the bottom; the strip's own point of the same fractions sits there.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            state.BannersChanged();
        }
    }

    public bool Shown
    {
        get => shown;
        set
        {
            shown = value;
            state.BannersChanged();
        }
    }

    public bool Destroyed { get; private set; }

    public bool Visible => !Destroyed && shown && Unit.IsLoaded;

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        Unit.Clear();
        state.RemoveBanner(this);
    }
}
