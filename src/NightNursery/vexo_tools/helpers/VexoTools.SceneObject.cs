using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using EngineSceneObject = Engine.Core.SceneObject;

namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>Helpers on scene objects; a type parameter names the component type looked up.</summary>
    public static class SceneObject
    {
        public const string EditTimeGuardMessage =
            "Allow At EditTime arguments is false, please note that changes to components made at runtime will most likely be non-revertable, set the argument as true if you are sure of what you are doing and make a backup of you scene first !";

        /// <summary>Moves the object and all its descendants to the named layer; a name the layer table does not know is refused.</summary>
        public static void SetLayer(EngineSceneObject target, string layerName)
        {
            var layer = Layers.IndexOf(layerName);
            if (layer < 0)
            {
                throw new ArgumentException("Layer " + layerName.Enclose() + " Not Defined", nameof(layerName));
            }

            SetLayer(target, layer);
        }

        /// <summary>Moves the object and all its descendants to <paramref name="layer"/>; checked first, so a bad layer changes nothing.</summary>
        public static void SetLayer(EngineSceneObject target, int layer)
        {
            if (layer is < 0 or >= Layers.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to " + (Layers.Count - 1));
            }

            Placement.ForAllChildern(target.Transform, transform => transform.SceneObject.Layer = layer);
        }

        /// <summary>
        /// Lets every collider under <paramref name="a"/> (itself included) touch every collider under
        /// <paramref name="b"/>, or makes them pass through each other when <paramref name="enabled"/> is false.
        /// </summary>
        public static void SetCollision(EngineSceneObject a, EngineSceneObject b, bool enabled)
        {
            var physics = PhysicsSystem.Of(a.Runtime);
            var first = a.GetComponentsInChildren<ColliderComponent>(includeInactive: true);
            var second = b.GetComponentsInChildren<ColliderComponent>(includeInactive: true);
            foreach (var one in first)
            {
                foreach (var other in second)
                {
                    if (!ReferenceEquals(one, other))
                    {
                        physics.SetPairIgnored(one, other, ignored: !enabled);
                    }
                }
            }
        }

        /// <summary>
        /// The world-space box around the object's drawn mesh and those of all its descendants. An
        /// object without a mesh still counts as the point at its position, so an empty holder object
        /// widens its parent's box.
        /// </summary>
        public static AxisAlignedBox GetWorldBounds(EngineSceneObject target)
        {
            var transform = target.Transform;
            var bounds = target.GetComponent<MeshRenderer>()?.WorldBounds ?? new AxisAlignedBox(transform.Position, Vector3.Zero);
            for (var i = 0; i < transform.ChildCount; i++)
            {
                bounds = bounds.Including(GetWorldBounds(transform.GetChild(i).SceneObject));
            }

            return bounds;
        }

        /// <summary>The world bounds with the centre seen from the object; the size stays in world units, unturned and unscaled.</summary>
        public static AxisAlignedBox GetLocalBounds(EngineSceneObject target)
        {
            var world = GetWorldBounds(target);
            return world with { Center = target.Transform.InverseTransformPoint(world.Center) };
        }

        /// <summary>The component on the object itself, otherwise the first on its active descendants.</summary>
        public static T? GetLocalComponent<T>(EngineSceneObject target)
            where T : class => target.GetComponent<T>() ?? target.GetComponentInChildren<T>();

        /// <summary>The components of the object, then of each child's subtree in child order, inactive ones included.</summary>
        public static List<T> GetNestedComponents<T>(EngineSceneObject target)
            where T : class => target.GetComponentsInChildren<T>(includeInactive: true);

        public static List<T> GetNestedComponents<T>(Transform target)
            where T : class => GetNestedComponents<T>(target.SceneObject);

        public static T GetOrAddComponent<T>(EngineSceneObject target)
            where T : Component, new() => target.GetOrAddComponent<T>();

        /// <summary>Refuses to hand out components outside play unless the caller accepts that edits made then may not be undone.</summary>
        internal static void GuardEditTime(bool allowAtEditTime)
        {
            if (!ToolkitApplication.IsPlaying && !allowAtEditTime)
            {
                throw new ArgumentException(EditTimeGuardMessage);
            }
        }

        /// <summary>The components of every open scene in order: the active scene, then the objects that survive loads.</summary>
        public static List<T> GetAllComponents<T>(bool allowAtEditTime = false)
            where T : class
        {
            GuardEditTime(allowAtEditTime);
            var scenes = EngineRuntime.Current.Scenes;
            var components = new List<T>();
            foreach (var scene in new[] { scenes.ActiveScene, scenes.PersistentScene })
            {
                components.AddRange(Scene.GetAllComponents<T>(scene, allowAtEditTime));
            }

            return components;
        }
    }
}
