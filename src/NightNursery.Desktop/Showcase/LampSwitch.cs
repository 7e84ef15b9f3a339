using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace NightNursery.Desktop.Showcase;

/// <summary>L switches the lamp: its light and the glow of its bulb go off and on together.</summary>
internal sealed class LampSwitch : Behaviour
{
    public Light? Light { get; set; }

    public Material? Bulb { get; set; }

    public Vector3 Glow { get; set; } = new(1f, 0.85f, 0.55f);

    public bool IsOn => Light is { Enabled: true };

    public void Toggle()
    {
        if (Light is null)
        {
            return;
        }

        Light.Enabled = !Light.Enabled;
        if (Bulb is not null)
        {
            Bulb.Emissive = Light.Enabled ? Glow : Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        if (Controls.WasPressed(Key.L))
        {
            Toggle();
        }
    }
}
