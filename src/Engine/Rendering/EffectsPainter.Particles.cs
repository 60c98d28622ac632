/*
 * Draws particle emitters as textured quads in two passes over the same list, alpha-blended looks
 * before additive ones. DrawParticles works out the camera's right and up axes once and opens the
 * quads for each pass; DrawEmitter then adds the vertices, so it relies on the blend mode, texture
 * and quad mode already being set. Each particle faces the camera or, when its look stretches and
 * it moves, becomes a streak along its velocity.
 */
using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

internal sealed partial class EffectsPainter
{
    public int DrawParticles(IReadOnlyList<ParticleEmitter> emitters, Camera camera)
    {
        if (emitters.Count == 0) return 0;
        var rotation = camera.transform.rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var eye = camera.transform.position;
        int calls = 0;
        Rlgl.DrawRenderBatchActive();
        uint texture = cache.GetTexture(dot).Id;
        // Covering particles (smoke) first, then the ones that add light over them.
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            // A change of blend mode flushes the batch and forgets its texture, so the texture comes after.
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Quads);
            int drawn = 0;
            for (int e = 0; e < emitters.Count; e++)
            {
                var emitter = emitters[e];
                var look = ParticleLook.For(emitter.kind);
                if (look.Additive != additive || emitter.particleCount == 0 || !camera.SeesLayer(emitter.gameObject.layer)) continue;
                drawn += DrawEmitter(emitter, look, right, up, eye);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            // Counts passes, not emitters, so the result is 0, 1 or 2.
            if (drawn > 0) calls++;
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(0);
        return calls;
    }

    private static int DrawEmitter(ParticleEmitter emitter, ParticleLook look, Vector3 right, Vector3 up, Vector3 eye)
    {
        var tint = emitter.color;
        foreach (ref readonly var p in emitter.Live)
        {
            float t = p.Age / p.Lifetime;
            var c = Colors.ToColor(look.ColorAt(t) * tint);
            float half = p.Size * look.SizeAt(t) * 0.5f;
            Vector3 u, v;
            if (look.Stretch > 0f && p.Velocity.LengthSquared() > 1e-6f)
            {
                // Half the streak's length: speed 4, stretch 0.1 and half 0.05 give 0.2 + 0.05, a
                // quad 0.5 long and 0.1 wide.
                var axis = p.Velocity * look.Stretch * 0.5f + Vector3.Normalize(p.Velocity) * half;
                var side = Vector3.Cross(axis, eye - p.Position);
                // A streak aimed at the eye has no sideways direction to normalise, so it is
                // skipped.
                if (side.LengthSquared() < 1e-12f) continue;
                u = Vector3.Normalize(side) * half;
                v = axis;
            }
            else
            {
                u = right * half;
                v = up * half;
            }
            // Room for all four vertices is made first, so a full batch never splits a quad.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p.Position - u - v, 0, 0);
            Corner(p.Position + u - v, 1, 0);
            Corner(p.Position + u + v, 1, 1);
            Corner(p.Position - u + v, 0, 1);
        }
        return emitter.particleCount;
    }
}
