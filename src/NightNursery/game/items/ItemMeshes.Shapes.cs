using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>The items made of several parts: a hardback, a chocolate cake on its plate, a stick, a nappy and a key.</summary>
public static partial class ItemMeshes
{
    /// <summary>A closed hardback lying flat: boards a little larger than the page block, a rounded spine and a ribbon.</summary>
    private static void Book(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        const float Width = 0.15f, Depth = 0.21f, Board = 0.004f, Pages = 0.026f;
        var covers = new MeshBuilder();
        covers.AddBevelledBox(new Vector3(0f, Board / 2f, 0f), new Vector3(Width, Board, Depth), 0.0015f, 0f);
        covers.AddBevelledBox(new Vector3(0f, Board + Pages + (Board / 2f), 0f), new Vector3(Width, Board, Depth), 0.0015f, 0f);
        covers.AddBevelledBox(new Vector3(-Width / 2f, Board + (Pages / 2f), 0f), new Vector3(0.008f, Pages + (2f * Board), Depth), 0.003f, 0f);
        Piece(runtime, "Cover", covers.Build("Book cover"), m.BookCover, parent, Vector3.Zero, Vector3.One);

        var pages = new MeshBuilder();
        pages.AddBevelledBox(new Vector3(0.002f, Board + (Pages / 2f), 0f), new Vector3(Width - 0.01f, Pages, Depth - 0.008f), 0.002f, 0f);
        Piece(runtime, "Pages", pages.Build("Book pages"), m.Paper, parent, Vector3.Zero, Vector3.One);

        var ribbon = new MeshBuilder();
        ribbon.AddBox(new Vector3(0.01f, Board + (Pages / 2f), (Depth / 2f) + 0.012f), new Vector3(0.008f, 0.002f, 0.03f));
        Piece(runtime, "Ribbon", ribbon.Build("Book ribbon"), m.Cherry, parent, Vector3.Zero, Vector3.One);
    }

    /// <summary>A round chocolate cake on a white plate: a rounded top edge, a cream ring and a cherry.</summary>
    private static void Cake(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        var plate = new MeshBuilder();
        plate.AddRevolution(
        [
            (0f, 0f, new Vector2(0f, -1f)),
            (0.08f, 0f, new Vector2(0.3f, -1f)),
            (0.125f, 0.008f, new Vector2(0.4f, -0.9f)),
            (0.13f, 0.012f, new Vector2(1f, 0f)),
            (0.122f, 0.014f, new Vector2(-0.2f, 1f)),
            (0.085f, 0.008f, new Vector2(0f, 1f)),
            (0f, 0.008f, new Vector2(0f, 1f)),
        ], 28);
        Piece(runtime, "Plate", plate.Build("Plate"), m.Porcelain, parent, Vector3.Zero, Vector3.One);

        var sponge = new MeshBuilder();
        sponge.AddRevolution(
        [
            (0f, 0.008f, new Vector2(0f, -1f)),
            (0.09f, 0.008f, new Vector2(1f, 0f)),
            (0.09f, 0.062f, new Vector2(1f, 0f)),
            (0.086f, 0.072f, new Vector2(0.7f, 0.7f)),
            (0.078f, 0.076f, new Vector2(0.2f, 1f)),
            (0f, 0.077f, new Vector2(0f, 1f)),
        ], 28);
        Piece(runtime, "Cake", sponge.Build("Cake"), m.Chocolate, parent, Vector3.Zero, Vector3.One);

        var cream = new MeshBuilder();
        for (var i = 0; i < 10; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 10f);
            Blob(cream, new Vector3(0.066f * cos, 0.079f, 0.066f * sin), 0.011f);
        }

        Piece(runtime, "Cream", cream.Build("Cream"), m.Milk, parent, Vector3.Zero, Vector3.One);
        var cherry = new MeshBuilder();
        Blob(cherry, new Vector3(0f, 0.088f, 0f), 0.014f);
        Piece(runtime, "Cherry", cherry.Build("Cherry"), m.Cherry, parent, Vector3.Zero, Vector3.One);
    }

    /// <summary>A straight stick cut from a branch, lying on its side, with the stub of a side twig.</summary>
    private static void Stick(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        const float Length = 0.55f;
        var stick = Piece(runtime, "Stick", Branch(0.016f, 0.011f, Length), m.Bark, parent, new Vector3(Length / 2f, 0.016f, 0f), Vector3.One);
        stick.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, 0f, 90f));
        var twig = Piece(runtime, "Twig", Branch(0.007f, 0.004f, 0.09f), m.Bark, parent, new Vector3(0.05f, 0.018f, 0.006f), Vector3.One);
        twig.Transform.LocalRotation = Rotations.FromEuler(new Vector3(70f, 40f, 0f));
    }

    /// <summary>A folded nappy: a soft pad with a waistband and the two fastening tabs.</summary>
    private static void Diaper(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        var pad = new MeshBuilder();
        pad.AddBevelledBox(new Vector3(0f, 0.03f, 0f), new Vector3(0.24f, 0.06f, 0.17f), 0.02f, 0f);
        pad.AddBevelledBox(new Vector3(0f, 0.063f, -0.05f), new Vector3(0.25f, 0.012f, 0.05f), 0.005f, 0f);
        Piece(runtime, "Diaper", pad.Build("Diaper"), m.Porcelain, parent, Vector3.Zero, Vector3.One);
        var tabs = new MeshBuilder();
        foreach (var x in new[] { -0.11f, 0.11f })
        {
            tabs.AddBevelledBox(new Vector3(x, 0.066f, -0.05f), new Vector3(0.04f, 0.006f, 0.035f), 0.002f, 0f);
        }

        tabs.AddBevelledBox(new Vector3(0f, 0.0605f, 0.035f), new Vector3(0.07f, 0.002f, 0.05f), 0.001f, 0f);
        Piece(runtime, "Diaper tabs", tabs.Build("Diaper tabs"), m.NappyTab, parent, Vector3.Zero, Vector3.One);
    }

    /// <summary>An old door key lying flat beside its ring: a round bow, a shaft and a toothed bit.</summary>
    private static void Key(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        var key = new MeshBuilder();
        key.AddBevelledBox(new Vector3(0.085f, 0.004f, 0f), new Vector3(0.06f, 0.006f, 0.008f), 0.0015f, 0f);
        key.AddBevelledBox(new Vector3(0.108f, 0.004f, 0.009f), new Vector3(0.008f, 0.006f, 0.012f), 0.0015f, 0f);
        key.AddBevelledBox(new Vector3(0.097f, 0.004f, 0.007f), new Vector3(0.006f, 0.006f, 0.008f), 0.0015f, 0f);
        Piece(runtime, "Key", key.Build("Key"), m.Brass, parent, Vector3.Zero, Vector3.One);
        Piece(runtime, "Key bow", Ring(0.012f, 0.003f), m.Brass, parent, new Vector3(0.048f, 0.004f, 0f), Vector3.One);
    }

    /// <summary>A slightly knobbly rod along Y: the radius swells and thins along its length, as a branch does.</summary>
    private static Mesh Branch(float thick, float thin, float length)
    {
        const int Rings = 9;
        Span<(float, float, Vector2)> profile = stackalloc (float, float, Vector2)[Rings + 2];
        profile[0] = (0f, 0f, new Vector2(0f, -1f));
        for (var i = 0; i < Rings; i++)
        {
            var t = i / (Rings - 1f);
            var knob = 1f + (0.12f * MathF.Sin(t * 17f));
            profile[i + 1] = (ScalarMath.Lerp(thick, thin, t) * knob, t * length, new Vector2(1f, 0f));
        }

        profile[Rings + 1] = (0f, length, new Vector2(0f, 1f));
        var builder = new MeshBuilder();
        builder.AddRevolution(profile, 8);
        return builder.Build("Branch");
    }

    /// <summary>A small ball turned into an existing builder, so many blobs make one mesh.</summary>
    private static void Blob(MeshBuilder builder, Vector3 centre, float radius)
    {
        const int Rings = 5;
        Span<(float, float, Vector2)> profile = stackalloc (float, float, Vector2)[Rings + 1];
        for (var i = 0; i <= Rings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * ((float)i / Rings - 0.5f));
            profile[i] = (radius * cos, radius * sin, new Vector2(cos, sin));
        }

        builder.AddRevolution(profile, 10, centre);
    }
}
