using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Moves the centre of mass of the body on its object, for things that should tip or stay upright.</summary>
public class CenterOfMass : Behaviour
{
    public Vector3 point;

    protected override void OnCreate()
    {
        if (SceneObject.GetComponent<PhysicsBodyComponent>() is { } body)
        {
            body.LocalCenterOfMass = point;
        }
    }
}
