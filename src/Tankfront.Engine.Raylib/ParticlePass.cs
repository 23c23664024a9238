/*
 * Draws the live particles of the current engine context as a pass in the 3D world stage. Draw
 * goes through the simulation's systems and hands each visible one to DrawQuads or DrawCubes,
 * which place its particles in world space and queue them in Raylib's batch. Depth writing is
 * switched off round the whole loop, and the batch is flushed on both sides of it so the setting
 * touches only particles.
 */
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Particles;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Draws every switched-on particle system inside each camera's 3D pass: camera-facing quads, or
/// small cubes. Particles are see-through, so they test depth but do not write it.
/// </summary>
internal static class ParticlePass
{
    internal static void Register() => BackendPasses.World3D.Add(Draw);

    static void Draw()
    {
        if (!EngineContext.HasCurrent || !EngineContext.Current.TryGetSystem(out ParticleSimulation sim)) return;
        var systems = sim.Systems;
        if (systems.Count == 0) return;

        var camRight = BackendView.right;
        var camUp = BackendView.up;

        // Geometry queued earlier must be drawn while depth writing is still on, or it would leave
        // no depth behind.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            var live = ps.LiveParticles;
            // Fog of war is tested at the system's own position, so a system is hidden or shown as
            // a whole.
            if (live.Length == 0 || FogOfWarPass.Hides(ps.transform.position)) continue;
            bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
            Matrix4x4 toWorld = local ? ps.transform.localToWorldMatrix : Matrix4x4.Identity;
            if (ps.renderMode == ParticleSystemRenderMode.Cube) DrawCubes(live, local, toWorld);
            else DrawQuads(live, local, toWorld, camRight, camUp);
        }
        // Particles still in the batch must be drawn before depth writing returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    static void DrawQuads(ReadOnlySpan<ParticleSystem.Particle> live, bool local, Matrix4x4 toWorld, Vector3 right, Vector3 up)
    {
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            if (p.size <= 0 || p.color.a <= 0) continue;
            // Flushes the batch if four more vertices would not fit, so it has to come before the
            // quad's first vertex.
            Rlgl.CheckRenderBatchLimit(4);
            Vector3 c = local ? Vector3.Transform(p.position, toWorld) : p.position;
            float h = p.size * 0.5f;
            Vector3 r = right, u = up;
            if (p.rotation != 0)
            {
                // Turns both axes within the camera plane: at 90 degrees r becomes up and u
                // becomes minus right.
                float a = p.rotation * MathX.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
                r = right * cos + up * sin;
                u = up * cos - right * sin;
            }
            r *= h;
            u *= h;
            var col = p.color.ToRaylib();
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            // Corners run counter-clockwise from the lower left as the camera sees them, with v =
            // 1 along the bottom edge.
            Vertex(c - r - u, 0, 1);
            Vertex(c + r - u, 1, 1);
            Vertex(c + r + u, 1, 0);
            Vertex(c - r + u, 0, 0);
        }
        Rlgl.End();
    }

    static void Vertex(Vector3 v, float u, float w)
    {
        Rlgl.TexCoord2f(u, w);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    static void DrawCubes(ReadOnlySpan<ParticleSystem.Particle> live, bool local, Matrix4x4 toWorld)
    {
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            if (p.size <= 0 || p.color.a <= 0) continue;
            Vector3 c = local ? Vector3.Transform(p.position, toWorld) : p.position;
            Raylib.DrawCube(c, p.size, p.size, p.size, p.color.ToRaylib());
        }
    }
}
