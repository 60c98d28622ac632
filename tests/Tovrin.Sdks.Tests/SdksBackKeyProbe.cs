using Tovrin.Engine;

namespace Tovrin.Sdks.Tests;

/// <summary>A game component that counts the back key's presses, as the menus read them.</summary>
public sealed class SdksBackKeyProbe : Behaviour
{
    public int presses;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) presses++;
    }
}
