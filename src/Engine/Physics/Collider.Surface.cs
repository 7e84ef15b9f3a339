namespace Engine.Physics;

/// <summary>The collider's surface: its material, read by the contacts it takes part in.</summary>
public abstract partial class Collider
{
    /// <summary>The surface of this collider; null means the default surface of <see cref="FrictionMaterial"/>.</summary>
    public FrictionMaterial? Material
    {
        get => _material;
        set
        {
            ThrowIfRemoved();
            if (ReferenceEquals(value, _material))
            {
                return;
            }

            _material?.RemoveUser(this);
            _material = value;
            _material?.AddUser(this);
            RefreshContactMaterials();
        }
    }

    internal float StaticFriction => _material?.StaticFriction ?? FrictionMaterial.DefaultFriction;

    internal float SlidingFriction => _material?.SlidingFriction ?? FrictionMaterial.DefaultFriction;

    internal float Restitution => _material?.Restitution ?? FrictionMaterial.DefaultRestitution;

    /// <summary>
    /// Pushes this collider's surface into the contacts it already has (sleeping ones included, which
    /// the per-step update does not reach) and wakes its body so the change shows.
    /// </summary>
    internal void RefreshContactMaterials()
    {
        if (Host is not { } host)
        {
            return;
        }

        foreach (var arbiter in host.Contacts)
        {
            World.ApplyMaterials(ref arbiter.Handle.Data);
        }

        _body?.Wake();
    }
}
