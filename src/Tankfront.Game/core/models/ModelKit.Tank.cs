/*
 * Builds a tank as a small object tree from the measurements TankSizes gives for its shape. The
 * public overloads settle the hull, turret and barrel colours and end in one method, which places
 * the hull and tracks under one pivot and the turret, with the gun as its child, under another.
 * The mesh builders work from the same measurements, so parts meet only while their offsets agree.
 * Side profiles are listed as (z, y) points with the front at +Z, then extruded across X.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Tanks: a hull on two tracks under "Body", and beside it a "Turret" that turns on its own. The
// turret's first child is the "Barrel", which recoils; its "Muzzle" marks where shots leave.
public static partial class ModelKit
{
    /// <summary>
    /// Vertex tints multiply the material's colour, so one hull mesh serves every side and skin: a
    /// hull channel of 0.5 shows as 0.39 on the fenders.
    /// </summary>
    static readonly Color Skirt = new(0.78f, 0.78f, 0.8f);
    static readonly Color Detail = new(0.55f, 0.55f, 0.58f);

    /// <summary>A tank in the colours of a side.</summary>
    public static GameObject Tank(TankSide side, TankShape shape = TankShape.Standard) =>
        Tank(shape, Palette.HullOf(side), Palette.TurretOf(side), Palette.BarrelOf(side));

    /// <summary>A tank tinted by a skin colour: the turret a shade lighter, the gun much darker.</summary>
    public static GameObject Tank(TankShape shape, Color hull) =>
        Tank(shape, hull, Palette.Shade(hull, 0.18f), Palette.Shade(hull, -0.6f));

    public static GameObject Tank(TankShape shape, Color hull, Color turret, Color barrel)
    {
        var size = TankSizes.Of(shape);
        var root = new GameObject("Tank " + shape);
        var body = Pivot(root.transform, Body, Vector3.Zero);

        var hullRenderer = Part(body, Hull, HullMesh(shape, size), hull, Vector3.Zero);
        Shadow(hullRenderer, size.length * 1.25f);
        var track = TrackMesh(size);
        // Sinks each track 0.02 into the hull's side so no gap shows. Standard: 0.35 + 0.13 - 0.02
        // = 0.46, which puts the track's inner face at 0.33 against a hull side at 0.35.
        float trackX = size.hullWidth * 0.5f + size.trackWidth * 0.5f - 0.02f;
        // White leaves the track's vertex colours as they are. Both sides use one mesh, which
        // works because it is symmetric in X.
        Part(body, TrackLeft, track, Color.white, new Vector3(-trackX, 0, 0));
        Part(body, TrackRight, track, Color.white, new Vector3(trackX, 0, 0));

        var turretPivot = Pivot(root.transform, Turret, new Vector3(0, size.deck, size.turretZ));
        // The barrel comes first: the recoil moves the turret's first child.
        var barrelPivot = Pivot(turretPivot, Barrel, new Vector3(0, size.gunY, 0.2f));
        BuildGun(barrelPivot, shape, size, barrel);
        // The turret's mesh sits on the pivot itself, not on a child, so the barrel keeps its
        // place as first child.
        turretPivot.gameObject.AddComponent<MeshFilter>().sharedMesh = TurretMesh(shape, size);
        turretPivot.gameObject.AddComponent<MeshRenderer>().sharedMaterial = MaterialOf(turret);
        return root;
    }

    static void BuildGun(Transform barrelPivot, TankShape shape, TankSizes size, Color color)
    {
        var tube = Tube(8);
        switch (shape)
        {
            case TankShape.Twin:
                Part(barrelPivot, "BarrelTube", tube, color, new Vector3(-0.1f, 0, 0), new Vector3(size.gunRadius, size.gunRadius, size.gunLength));
                Part(barrelPivot, "BarrelTube", tube, color, new Vector3(0.1f, 0, 0), new Vector3(size.gunRadius, size.gunRadius, size.gunLength));
                break;
            case TankShape.Launcher:
                Part(barrelPivot, "BarrelTube", RocketBoxMesh(), color, new Vector3(0, 0, 0.12f));
                break;
            default:
                Part(barrelPivot, "BarrelTube", tube, color, Vector3.Zero, new Vector3(size.gunRadius, size.gunRadius, size.gunLength));
                break;
        }
        // Distance from the barrel pivot to the front of the gun. The launcher's 0.38 is its box
        // front at 0.26 plus the 0.12 the part is moved forward; change it along with either.
        float brake = shape == TankShape.Launcher ? 0.38f : size.gunLength;
        // The tip runs from 0.1 behind the tube's end to 0.03 past it, so the muzzle, 0.04 past
        // the end, stays just clear of it.
        if (shape is TankShape.Heavy or TankShape.Standard)
            Part(barrelPivot, Tip, tube, Palette.Shade(color, 0.15f), new Vector3(0, 0, size.gunLength - 0.1f), new Vector3(size.gunRadius * 1.45f, size.gunRadius * 1.45f, 0.13f));
        // One muzzle on the centre line for every shape; on a twin it lies between the two tubes.
        Pivot(barrelPivot, Muzzle, new Vector3(0, 0, brake + 0.04f));
    }

    /// <summary>
    /// Shared meshes are looked up by name, so the name must cover whatever the vertices depend on.
    /// Here the shape is enough, because it fixes the sizes.
    /// </summary>
    static Mesh HullMesh(TankShape shape, TankSizes s) => Build("TankHull " + shape, b =>
    {
        float l = s.length * 0.5f, top = s.deck, low = 0.13f;
        Span<Vector2> hull =
        [
            new(-l * 0.92f, low), new(l * 0.86f, low), new(l, top * 0.68f), new(l * 0.84f, top),
            new(-l * 0.88f, top), new(-l, top * 0.72f),
        ];
        AddPrismX(b, Vector3.Zero, hull, s.hullWidth);
        // Fenders over the tracks, a shade darker than the hull.
        b.color = Skirt;
        // The fender reaches 0.01 past each track's outer face. On the lowest deck, 0.44, it spans
        // heights 0.34 to 0.39 and just covers the cleats, which end at 0.3845.
        float fy = top - 0.1f, fw = s.hullWidth + s.trackWidth * 2f - 0.02f;
        Span<Vector2> fender = [new(-l * 1.02f, fy), new(l * 1.0f, fy), new(l * 1.06f, fy + 0.05f), new(-l * 1.04f, fy + 0.05f)];
        AddPrismX(b, Vector3.Zero, fender, fw);
        // Engine deck at the back and a hatch plate at the front.
        b.color = Detail;
        Primitives.AddBox(b, new Vector3(0, top + 0.02f, -l * 0.68f), new Vector3(s.hullWidth * 0.7f, 0.05f, l * 0.32f));
        // White brings back the plain hull colour for the front plate.
        b.color = Color.white;
        Primitives.AddBox(b, new Vector3(0, top * 0.84f, l * 0.82f), new Vector3(s.hullWidth * 0.5f, 0.06f, 0.06f));
    });

    /// <summary>
    /// Named by size, not shape, so Standard and Twin, both 1.30 by 0.26, share one track. Sizes
    /// that differ only past the second decimal would get the same name.
    /// </summary>
    static Mesh TrackMesh(TankSizes s) => Build($"TankTrack {s.length:F2}x{s.trackWidth:F2}", b =>
    {
        float l = s.length * 0.5f + 0.04f, h = 0.36f;
        b.color = Palette.Track;
        Span<Vector2> band = [new(-l + 0.1f, 0f), new(l - 0.1f, 0f), new(l, h * 0.55f), new(l - 0.06f, h), new(-l + 0.06f, h), new(-l, h * 0.55f)];
        AddPrismX(b, Vector3.Zero, band, s.trackWidth);
        // Road wheels showing on the outer faces.
        b.color = Palette.Metal;
        int wheels = s.length > 1.25f ? 4 : 3;
        for (int i = 0; i < wheels; i++)
        {
            // Spaces the wheels evenly from 0.2 inside one end to 0.2 inside the other, so there
            // must be at least two. Light: l = 0.59 gives -0.39, 0 and 0.39.
            float z = -l + 0.2f + (2f * l - 0.4f) * i / (wheels - 1);
            // Each wheel is one bar through the whole track, standing out 0.015 on both faces, so
            // the mesh fits either side.
            AddFrustum(b, new Vector3(-s.trackWidth * 0.5f - 0.015f, h * 0.45f, z), Vector3.UnitX, 0.11f, 0.11f, s.trackWidth + 0.03f, 6);
        }
        // Tread cleats on top.
        b.color = Palette.TrackDark;
        for (int i = 0; i < 6; i++)
            Primitives.AddBox(b, new Vector3(0, h + 0.012f, -l + 0.16f + (2f * l - 0.32f) * i / 5f), new Vector3(s.trackWidth * 0.92f, 0.025f, 0.07f));
    });

    static Mesh TurretMesh(TankShape shape, TankSizes s) => Build("TankTurret " + shape, b =>
    {
        float r = s.turretRadius;
        switch (shape)
        {
            case TankShape.Light:
                AddDome(b, Vector3.Zero, r, 8, 3, 0.7f);
                break;
            case TankShape.Heavy:
            case TankShape.Twin:
            {
                float w = shape == TankShape.Heavy ? r * 1.9f : r * 2.1f, h = 0.28f;
                Span<Vector2> slab = [new(-r * 1.05f, 0), new(r * 0.95f, 0), new(r * 1.15f, h * 0.45f), new(r * 0.8f, h), new(-r * 0.95f, h), new(-r * 1.1f, h * 0.5f)];
                AddPrismX(b, Vector3.Zero, slab, w);
                break;
            }
            case TankShape.Launcher:
                AddFrustum(b, Vector3.Zero, Vector3.UnitY, r, r * 0.9f, 0.14f, 8);
                break;
            default:
                AddFrustum(b, Vector3.Zero, Vector3.UnitY, r, r * 0.78f, 0.26f, 8, 0.5f);
                break;
        }
        // Hatch and antenna, in darker tones of the turret's colour.
        b.color = Detail;
        // Repeats the height of each turret body built above; change both together, or the hatch
        // and antenna float or sink.
        float topY = shape switch { TankShape.Light => r * 0.7f, TankShape.Launcher => 0.14f, TankShape.Heavy or TankShape.Twin => 0.28f, _ => 0.26f };
        AddFrustum(b, new Vector3(-r * 0.25f, topY, -r * 0.2f), Vector3.UnitY, r * 0.3f, r * 0.26f, 0.05f, 6);
        if (shape is TankShape.Standard or TankShape.Heavy)
            AddFrustum(b, new Vector3(r * 0.5f, topY, -r * 0.55f), Vector3.UnitY, 0.018f, 0.01f, 0.42f, 4);
    });

    /// <summary>A box of six rocket tubes, openings dark, facing +Z.</summary>
    static Mesh RocketBoxMesh() => Build("RocketBox", b =>
    {
        Primitives.AddBox(b, new Vector3(0, 0, 0.05f), new Vector3(0.46f, 0.26f, 0.42f));
        b.color = Palette.TubeOpening;
        // Two rows of three openings, starting at the box's front face: 0.05 + 0.42 / 2 = 0.26.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                AddFrustum(b, new Vector3(-0.14f + col * 0.14f, -0.06f + row * 0.12f, 0.26f), Vector3.UnitZ, 0.045f, 0.045f, 0.02f, 6);
    });

    /// <summary>Measurements of one tank family.</summary>
    readonly record struct TankSizes(float length, float hullWidth, float trackWidth, float deck, float turretZ, float turretRadius, float gunY, float gunRadius, float gunLength)
    {
        /// <summary>
        /// Standard and any unlisted shape take the last row. The deck is both the hull's top and
        /// the height of the turret pivot, so raising it lifts the turret and gun too.
        /// </summary>
        public static TankSizes Of(TankShape shape) => shape switch
        {
            TankShape.Light => new(1.1f, 0.58f, 0.22f, 0.44f, -0.02f, 0.28f, 0.12f, 0.09f, 0.5f),
            TankShape.Heavy => new(1.42f, 0.8f, 0.3f, 0.52f, -0.1f, 0.34f, 0.15f, 0.16f, 0.62f),
            TankShape.Twin => new(1.3f, 0.7f, 0.26f, 0.5f, -0.06f, 0.3f, 0.15f, 0.1f, 0.55f),
            TankShape.Launcher => new(1.4f, 0.7f, 0.26f, 0.48f, -0.12f, 0.3f, 0.2f, 0.1f, 0.4f),
            _ => new(1.3f, 0.7f, 0.26f, 0.5f, -0.05f, 0.32f, 0.14f, 0.12f, 0.66f),
        };
    }
}
