using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform, run by the tween manager of the transform's runtime. Each is linked to the transform's
/// object, so destroying the object kills the tween.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 position, float duration) =>
        Manager(transform).Value(() => transform.Position, p => transform.Position = p, position, duration).LinkTo(transform.SceneObject);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 position, float duration) =>
        Manager(transform).Value(() => transform.LocalPosition, p => transform.LocalPosition = p, position, duration).LinkTo(transform.SceneObject);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 scale, float duration) =>
        Manager(transform).Value(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration).LinkTo(transform.SceneObject);

    public static ValueTween<Vector3> TweenScale(this Transform transform, float scale, float duration) =>
        TweenScale(transform, new Vector3(scale), duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees) along <paramref name="path"/>.</summary>
    public static EasedTween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration, RotationPath path = RotationPath.Shortest) =>
        path == RotationPath.Full
            ? Manager(transform).Value(() => transform.EulerAngles, e => transform.EulerAngles = e, eulerDegrees, duration).LinkTo(transform.SceneObject)
            : TweenRotation(transform, Rotations.FromEuler(eulerDegrees), duration);

    public static ValueTween<Quaternion> TweenRotation(this Transform transform, Quaternion rotation, float duration) =>
        Manager(transform).Value(() => transform.Rotation, r => transform.Rotation = r, rotation, duration).LinkTo(transform.SceneObject);

    /// <summary>Turns the local rotation to the Euler angles (degrees) along <paramref name="path"/>.</summary>
    public static EasedTween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration, RotationPath path = RotationPath.Shortest) =>
        path == RotationPath.Full
            ? Manager(transform).Value(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, eulerDegrees, duration).LinkTo(transform.SceneObject)
            : TweenLocalRotation(transform, Rotations.FromEuler(eulerDegrees), duration);

    public static ValueTween<Quaternion> TweenLocalRotation(this Transform transform, Quaternion rotation, float duration) =>
        Manager(transform).Value(() => transform.LocalRotation, r => transform.LocalRotation = r, rotation, duration).LinkTo(transform.SceneObject);

    /// <summary>Shakes the local position around where it is when the shake starts.</summary>
    public static ShakeTween ShakePosition(this Transform transform, float duration, ShakeSettings settings) =>
        Manager(transform).Shake(() => transform.LocalPosition, p => transform.LocalPosition = p, duration, settings).LinkTo(transform.SceneObject);

    private static TweenManager Manager(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.Of(transform.SceneObject.Runtime);
    }
}
