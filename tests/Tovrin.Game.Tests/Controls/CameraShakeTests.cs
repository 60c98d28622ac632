/*
 * Runs CameraShake frame by frame on a camera in a one-object scene and measures how far its local
 * position strays from a known place. The component starts switched off, so each test decides when
 * shaking begins: by setting a duration and enabling it, or through Jolt.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Controls;

/// <summary>The camera shake on a plain camera: it throws the camera about within its amount while its time lasts, and always puts it back.</summary>
public sealed class CameraShakeTests : IDisposable
{
    private static readonly Vector3 Place = new(2f, 3f, -4f);
    private readonly GameYard yard;
    private CameraShake shake = null!;

    public CameraShakeTests()
    {
        yard = new GameYard(("Shake", () =>
        {
            var camera = new GameObject("Camera");
            camera.transform.localPosition = Place;
            shake = camera.AddComponent<CameraShake>();
            shake.shakeAmount = 0.5f;
            shake.enabled = false;
        }));
        yard.Load("Shake", 1);
    }

    [Theory]
    [InlineData(1f, 30, false)]    // its time runs out half-way through
    [InlineData(5f, 30, true)]     // switched off while still shaking
    public void The_shake_stays_within_its_amount_and_leaves_the_camera_where_it_was(float seconds, int frames, bool switchedOff)
    {
        shake.shakeDuration = seconds;
        shake.enabled = true;
        bool moved = false;
        // The largest throw is checked on each frame, while real movement need show on only one,
        // since a single throw may land close to the middle.
        for (int i = 0; i < frames; i++)
        {
            yard.Frame();
            float away = Vector3.Distance(Place, shake.transform.localPosition);
            Assert.True(away <= 0.5f + 1e-4f, $"thrown {away} m");
            moved |= away > 0.01f;
        }
        Assert.True(moved, "the camera shook");
        if (switchedOff) shake.enabled = false;
        else yard.Frames(40);
        Assert.Equal(Place, shake.transform.localPosition);
        // Switching off leaves unused time on the clock; running out leaves none.
        Assert.Equal(switchedOff, shake.shakeDuration > 0f);
    }

    [Fact]
    public void A_jolt_eases_to_nothing_a_weaker_one_does_not_cut_a_stronger_one_short_and_the_camera_comes_back()
    {
        shake.Jolt(0.5f, 0.3f);
        // The weaker knock comes second on purpose: if it replaced the first, the early peak could
        // not pass 0.1 m.
        shake.Jolt(0.5f, 0.1f);
        float first = 0f, last = 0f;
        for (int i = 0; i < 30; i++)
        {
            yard.Frame();
            float away = Vector3.Distance(Place, shake.transform.localPosition);
            Assert.True(away <= 0.3f + 1e-4f, $"thrown {away} m");
            // Peaks over several frames are compared, as one frame alone may happen to be small.
            if (i < 5) first = MathF.Max(first, away);
            if (i >= 20) last = MathF.Max(last, away);
        }
        Assert.True(first > 0.1f, $"the strong knock stands ({first} m early on)");
        // From frame 20 of 30 a third of the strength is left at most: 0.3 / 3 = 0.1 m, plus a
        // millimetre of slack.
        Assert.True(last <= 0.3f * (1f - 20f / 30f) + 1e-3f, $"it eases ({last} m late)");
        yard.Frames(10);
        Assert.Equal(Place, shake.transform.localPosition);
    }

    public void Dispose() => yard.Dispose();
}
