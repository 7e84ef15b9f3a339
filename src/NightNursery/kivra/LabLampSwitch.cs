using System.Numerics;
using Engine.Rendering;

namespace Kivra;

/// <summary>A lamp worked with a tap: each use switches its light and the glow of its bulb.</summary>
public sealed class LabLampSwitch : InteractableBase
{
    public Light? lamp;
    public Material? bulb;
    public Vector3 glow = new(1f, 0.78f, 0.5f);

    public LabLampSwitch()
    {
        holdInteract = false;
        multipleUse = true;
    }

    public bool IsOn => lamp?.Enabled ?? false;

    public override void OnInteract()
    {
        base.OnInteract();
        if (lamp is null)
        {
            return;
        }

        lamp.Enabled = !lamp.Enabled;
        bulb?.Emissive = lamp.Enabled ? glow : glow * 0.05f;
    }
}
