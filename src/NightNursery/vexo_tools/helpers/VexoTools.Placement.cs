/*
 * Turns a Transform to face a point, replaces single axes of its position or rotation, and walks
 * its hierarchy. FaceTransform assigns what GetFacingAngles computes, so both share one
 * convention: degrees about Y, with 0 along +z. The Local setters work on parent-relative values,
 * the others on world values. ForAllChildern visits the starting transform too, which
 * SceneObject.SetLayer relies on to move the object itself along with its descendants.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>Helpers on an object's placement: position, rotation, parent and children.</summary>
    public static class Placement
    {
        /// <summary>World Euler angles, each in [0, 360), that turn about the vertical axis only to face <paramref name="target"/>.</summary>
        public static Vector3 GetFacingAngles(Transform transform, Vector3 target)
        {
            var toTarget = target - transform.Position;
            // X comes before Z so that the angle is 0 along +z and 90 along +x. An offset of (-1,
            // 5, 0) gives -90, normalized to 270; the height of 5 plays no part. A target straight
            // above gives 0.
            var yaw = MathF.Atan2(toTarget.X, toTarget.Z) * ScalarMath.RadiansToDegrees;
            return new Vector3(0f, ScalarMath.NormalizeAngle(yaw), 0f);
        }

        public static Vector3 GetFacingAngles(Transform transform, Transform target) => GetFacingAngles(transform, target.Position);

        public static void FaceTransform(Transform transform, Transform target) => transform.EulerAngles = GetFacingAngles(transform, target);

        /// <summary>Destroys every child present now; the children go at the end of the frame.</summary>
        public static void DestroyChildern(Transform transform)
        {
            // Counting down keeps the indices still to be visited valid even if a child leaves the
            // list during the walk.
            for (var i = transform.ChildCount - 1; i >= 0; i--)
            {
                transform.GetChild(i).SceneObject.Destroy();
            }
        }

        /// <summary>
        /// The whole vector is read, one component replaced and the result assigned back, so Y and
        /// Z are written again with the values just read.
        /// </summary>
        public static void SetPositionX(Transform transform, float x) => transform.Position = transform.Position with { X = x };

        public static void SetPositionY(Transform transform, float y) => transform.Position = transform.Position with { Y = y };

        public static void SetPositionZ(Transform transform, float z) => transform.Position = transform.Position with { Z = z };

        public static void SetLocalPositionX(Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

        public static void SetLocalPositionY(Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

        public static void SetLocalPositionZ(Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

        /// <summary>
        /// The other two angles are written back as the transform reports them, so the result
        /// depends on how it currently expresses its rotation as Euler angles.
        /// </summary>
        public static void SetEulerAnglesX(Transform transform, float x) => transform.EulerAngles = transform.EulerAngles with { X = x };

        public static void SetEulerAnglesY(Transform transform, float y) => transform.EulerAngles = transform.EulerAngles with { Y = y };

        public static void SetEulerAnglesZ(Transform transform, float z) => transform.EulerAngles = transform.EulerAngles with { Z = z };

        public static void SetLocalEulerAnglesX(Transform transform, float x) => transform.LocalEulerAngles = transform.LocalEulerAngles with { X = x };

        public static void SetLocalEulerAnglesY(Transform transform, float y) => transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = y };

        public static void SetLocalEulerAnglesZ(Transform transform, float z) => transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = z };

        /// <summary>Whether <paramref name="parent"/> is among the ancestors of <paramref name="possibleChild"/>; an object is not its own child.</summary>
        public static bool IsChild(Transform parent, Transform possibleChild)
        {
            // The climb starts at the parent, which is why an object does not match itself, and
            // ends at a root, whose parent is null.
            for (var ancestor = possibleChild.Parent; ancestor is not null; ancestor = ancestor.Parent)
            {
                if (ancestor == parent)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary><paramref name="action"/> on the transform, then on each descendant, depth first, parents before children.</summary>
        public static void ForAllChildern(Transform transform, Action<Transform> action)
        {
            action(transform);
            // The child count is read after the action has run and again on each pass, so children
            // the action adds here are visited, while detaching one during the walk shifts its
            // later siblings and can skip one.
            for (var i = 0; i < transform.ChildCount; i++)
            {
                ForAllChildern(transform.GetChild(i), action);
            }
        }
    }
}
