/*
 * Keeps a screen mode's width, height and refresh rate as serializable integers, copied in by
 * Assign without range checks and read back through UValue.
 */
namespace Vexo.Tools;

/// <summary>A screen mode as a serializable reference object.</summary>
[Serializable]
public class SCResolution : SerializableUCType<Resolution>
{
    public int width;
    public int height;
    public int refreshRate;

    /// <summary>
    /// The serializer's CreateInstance looks for this constructor; without it, instances would be
    /// created uninitialized, with no constructor run.
    /// </summary>
    public SCResolution()
    {
    }

    public SCResolution(Resolution value)
        : base(value)
    {
    }

    public SCResolution(int width, int height, int refreshRate)
    {
        Assign(width, height, refreshRate);
    }

    public override Resolution UValue => new(width, height, refreshRate);

    public override void Assign(Resolution value) => Assign(value.Width, value.Height, value.RefreshRate);

    public void Assign(int width, int height, int refreshRate)
    {
        this.width = width;
        this.height = height;
        this.refreshRate = refreshRate;
    }
}
