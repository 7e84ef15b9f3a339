using System.Numerics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>How the baby looks: pale skin and a worn sleepsuit, eyes and mouth all dark, and the red of the laser.</summary>
public sealed class BabyMaterials(HouseMaterials house)
{
    /// <summary>A little light of its own: in the dark room the baby's pallor is the first thing the eye finds.</summary>
    public Material Skin { get; } = new("Baby skin") { Color = new Vector4(0.9f, 0.8f, 0.77f, 1f), Emissive = new Vector3(0.16f, 0.14f, 0.145f) };

    /// <summary>A plain white sleepsuit, mittens and all: the house's own white, so the still body bakes in with the house and costs no draw of its own.</summary>
    public Material Sleepsuit { get; } = house.Porcelain;

    public Material Pupil { get; } = new("Baby eye") { Color = new Vector4(0.015f, 0.015f, 0.02f, 1f) };

    /// <summary>The one point of light in each eye: it is what makes them seem to look back.</summary>
    public Material Glint { get; } = new("Eye glint") { Color = Vector4.One, Emissive = new Vector3(0.7f, 0.7f, 0.75f) };

    public Material Burning { get; } = new("Burning eye") { Color = new Vector4(1f, 0.25f, 0.15f, 1f), Emissive = new Vector3(1.4f, 0.12f, 0.05f) };

    public Material BeamCore { get; } = new("Laser core") { Color = new Vector4(1f, 0.55f, 0.5f, 1f), Emissive = new Vector3(1.2f, 0.35f, 0.3f) };

    public Material BeamGlow { get; } = new("Laser glow") { Color = new Vector4(1f, 0.05f, 0.02f, 0.35f), Emissive = new Vector3(0.9f, 0.03f, 0.01f) };
}
