using Engine.Physics;
using Vexo.Tools;

namespace Pacora;

/// <summary>The base of every controller module: a component in the controller's hierarchy linked to it at start-up.</summary>
public abstract class FPControllerModule : VexoModule<FPController>
{
    public FPController Controller => Link;

    public PhysicsBodyComponent rigidbody => Link.rigidbody;

    public CapsuleColliderComponent collider => Link.collider;

    public ControllerInputModule InputModule => Link.InputModule;

    /// <summary>The frame's step (or the physics step's, inside one).</summary>
    protected float DeltaTime => Runtime.Time.DeltaTime;

    /// <summary>A module this one cannot work without: missing, it stops initialisation with the toolkit's dependency error.</summary>
    protected T Require<T, TRequiring>(T? module)
        where T : class =>
        module ?? throw VexoTools.ExceptionTools.Templates.MissingDependacny<T, TRequiring>(SceneObject.Name);
}
