using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>
/// Keeps the box around an object and everything under it, measured when asked, so placement code can
/// read the size of a prop without walking its meshes each time.
/// </summary>
public class BoundsCalculator : Behaviour
{
    public AxisAlignedBox value = new(Vector3.Zero, Vector3.One);
    public AxisAlignedBox worldValue;

    /// <summary>The last measured box, its centre in the object's local space.</summary>
    public AxisAlignedBox Value => value;

    /// <summary>
    /// The measured box shifted by the object's world position. Its turn and scale are not applied, so
    /// this is the box in the world only for an object that is neither turned nor scaled.
    /// </summary>
    public AxisAlignedBox WorldValue
    {
        get
        {
            worldValue = value with { Center = value.Center + Transform.Position };
            return worldValue;
        }
    }

    public virtual void Calculate() => value = VexoTools.SceneObject.GetLocalBounds(SceneObject);
}
