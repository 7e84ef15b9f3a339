/*
 * Lets callers write the toolkit's helpers as calls on a value, list, enum, scene object or
 * transform. A call passes its receiver as the first argument to the matching nested class of
 * VexoTools and hands back that result, so behaviour is changed there and not here. IsSubsetOf is
 * worked out here instead, with LINQ's Except: an empty subset gives true, and repeated elements
 * make no difference. No state is kept. The class stands outside VexoTools, so a plain SceneObject
 * here is the engine's type, while VexoTools.SceneObject is the helper class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>The helper library's helpers called on their first argument; each only forwards to <see cref="VexoTools"/>.</summary>
public static class VexoToolsExtensionMethods
{
    public static bool IntToBool(this int value) => VexoTools.Convertion.IntToBool(value);

    public static int BoolToInt(this bool value) => VexoTools.Convertion.BoolToInt(value);

    /// <summary>
    /// The receiver of an extension method isn't widened from int to float, so an int called with
    /// float bounds matches neither overload; cast it first. A float receiver with int bounds
    /// works, because ordinary arguments do widen.
    /// </summary>
    public static int ClampRewind(this int value, int min, int max) => VexoTools.Math.ClampRewind(value, min, max);

    public static float ClampRewind(this float value, float min, float max) => VexoTools.Math.ClampRewind(value, min, max);

    public static float InvertScale(this float value) => VexoTools.Math.InvertScale(value);

    public static float Vector2Angle(this Vector2 vector) => VexoTools.Math.Vector2Angle(vector);

    /// <summary>
    /// Divides matching components: (6, 8) by (2, 4) gives (3, 2). A zero component in b throws
    /// nothing; it yields infinity, or NaN for zero over zero.
    /// </summary>
    public static Vector2 Divide(this Vector2 a, Vector2 b) => VexoTools.Vector.Divide(a, b);

    public static Vector3 Divide(this Vector3 a, Vector3 b) => VexoTools.Vector.Divide(a, b);

    /// <summary>
    /// Vectors are passed by value, so the receiver stays as it was and the caller must store the
    /// result. One call is one step; speed is degrees per call, so scale it by the frame time for a
    /// steady rate.
    /// </summary>
    public static Vector3 MoveTowardsAngle(this Vector3 current, Vector3 target, float speed) => VexoTools.Vector.MoveTowardsAngle(current, target, speed);

    public static string Enclose(this string text) => VexoTools.String.Enclose(text);

    public static string Enclose(this string text, string start, string end) => VexoTools.String.Enclose(text, start, end);

    public static List<string> SeperateViaChar(this string text, char separator) => VexoTools.String.SeperateViaChar(text, separator);

    public static string Format(this string text) => VexoTools.String.Format(text);

    /// <summary>
    /// The list helpers take IList&lt;T&gt;, which List&lt;T&gt; and arrays both convert to. A
    /// property typed IReadOnlyList&lt;T&gt;, such as BoundsCheckArea.Colliders, does not convert,
    /// so these calls won't compile on it.
    /// </summary>
    public static bool ContainsNulls<T>(this IList<T> list) => VexoTools.List.ContainsNulls(list);

    /// <summary>
    /// An array is accepted by the compiler as an IList&lt;T&gt;, but its size is fixed and its
    /// removal methods throw NotSupportedException, so call this on a resizable list.
    /// </summary>
    public static void RemoveNulls<T>(this IList<T> list) => VexoTools.List.RemoveNulls(list);

    public static bool FindMemberIndex<T>(this IList<T> list, Func<T, bool> test, out int index) => VexoTools.List.FindMemberIndex(list, test, out index);

    public static bool FindMember<T>(this IList<T> list, Func<T, bool> test, out T? member) => VexoTools.List.FindMember(list, test, out member);

    /// <summary>
    /// With no constraint on T, T? is plain T for value types: on a list of int the result is an
    /// int and can't be null. Use the overload with the out parameter where a default value could
    /// be a real element.
    /// </summary>
    public static T? FindMember<T>(this IList<T> list, Func<T, bool> test) => VexoTools.List.FindMember(list, test);

    /// <summary>
    /// List&lt;T&gt; has its own ForEach taking an Action&lt;T&gt;, so the lambda's parameter count
    /// picks the method: one parameter binds to the list's own, two bind to this one.
    /// </summary>
    public static void ForEach<T>(this IList<T> list, Action<T, int> action) => VexoTools.List.ForEach(list, action);

    public static TResult[] GetArrayOf<T, TResult>(this IList<T> list, Func<T, TResult> map) => VexoTools.List.GetArrayOf(list, map);

    public static int GetRandomIndex<T>(this IList<T>? list) => VexoTools.List.GetRandomIndex(list);

    /// <summary>
    /// The receiver may be null, as the call itself doesn't dereference it; null goes on to
    /// VexoTools.List. The result isn't marked nullable, so the compiler gives callers no warning
    /// about an absent element.
    /// </summary>
    public static T GetRandom<T>(this IList<T>? list) => VexoTools.List.GetRandom(list);

    public static int[] GetRandomIndexArray<T>(this IList<T> list) => VexoTools.List.GetRandomIndexArray(list);

    public static bool IsInRange<T>(this IList<T> list, int index) => VexoTools.List.IsInRange(list, index);

    /// <summary>
    /// Can be called on a null reference without throwing at the call, since an extension method is
    /// a static call that takes the receiver as an argument.
    /// </summary>
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => VexoTools.List.IsNullOrEmpty(list);

    public static void Untill<T>(this IList<T> list, Func<T, bool> test) => VexoTools.List.Untill(list, test);

    /// <summary>True when every element of <paramref name="subset"/> is also in <paramref name="set"/>.</summary>
    public static bool IsSubsetOf<T>(this IEnumerable<T> subset, IEnumerable<T> set) => !subset.Except(set).Any();

    /// <summary>
    /// The struct and System.Enum constraints together admit concrete enum types only. A variable
    /// typed as System.Enum itself doesn't fit, so the caller must know the enum at compile time.
    /// </summary>
    public static int ToIndex<T>(this T value)
        where T : struct, System.Enum => VexoTools.Enum.ToIndex(value);

    public static T GetNextValue<T>(this T value)
        where T : struct, System.Enum => VexoTools.Enum.GetNextValue(value);

    public static T GetPreviousValue<T>(this T value)
        where T : struct, System.Enum => VexoTools.Enum.GetPreviousValue(value);

    public static string ToFriendlyString<T>(this T value)
        where T : struct, System.Enum => VexoTools.Enum.ToFriendlyString(value);

    public static string ToFriendlyString<T>(this T value, Func<T, string> nameGetter)
        where T : struct, System.Enum => VexoTools.Enum.ToFriendlyString(value, nameGetter);

    public static void SetLayer(this SceneObject target, string layerName) => VexoTools.SceneObject.SetLayer(target, layerName);

    public static void SetLayer(this SceneObject target, int layer) => VexoTools.SceneObject.SetLayer(target, layer);

    /// <summary>
    /// Works on the pair, with enabled saying whether the two may collide.
    /// CollisionIgnoreController.SetData calls the same helper in its static form, so a change
    /// there reaches both routes.
    /// </summary>
    public static void SetCollision(this SceneObject a, SceneObject b, bool enabled) => VexoTools.SceneObject.SetCollision(a, b, enabled);

    public static AxisAlignedBox GetWorldBounds(this SceneObject target) => VexoTools.SceneObject.GetWorldBounds(target);

    public static AxisAlignedBox GetLocalBounds(this SceneObject target) => VexoTools.SceneObject.GetLocalBounds(target);

    /// <summary>
    /// T appears only in the result, so it can't be inferred and must be written out at the call.
    /// The class constraint admits interfaces as well as component types.
    /// </summary>
    public static T? GetLocalComponent<T>(this SceneObject target)
        where T : class => VexoTools.SceneObject.GetLocalComponent<T>(target);

    public static List<T> GetNestedComponents<T>(this SceneObject target)
        where T : class => VexoTools.SceneObject.GetNestedComponents<T>(target);

    public static List<T> GetNestedComponents<T>(this Transform target)
        where T : class => VexoTools.SceneObject.GetNestedComponents<T>(target);

    public static Vector3 GetFacingAngles(this Transform transform, Vector3 target) => VexoTools.Placement.GetFacingAngles(transform, target);

    public static Vector3 GetFacingAngles(this Transform transform, Transform target) => VexoTools.Placement.GetFacingAngles(transform, target);

    public static void FaceTransform(this Transform transform, Transform target) => VexoTools.Placement.FaceTransform(transform, target);

    public static void DestroyChildern(this Transform transform) => VexoTools.Placement.DestroyChildern(transform);

    public static void SetPositionX(this Transform transform, float x) => VexoTools.Placement.SetPositionX(transform, x);

    public static void SetPositionY(this Transform transform, float y) => VexoTools.Placement.SetPositionY(transform, y);

    public static void SetPositionZ(this Transform transform, float z) => VexoTools.Placement.SetPositionZ(transform, z);

    public static void SetLocalPositionX(this Transform transform, float x) => VexoTools.Placement.SetLocalPositionX(transform, x);

    public static void SetLocalPositionY(this Transform transform, float y) => VexoTools.Placement.SetLocalPositionY(transform, y);

    public static void SetLocalPositionZ(this Transform transform, float z) => VexoTools.Placement.SetLocalPositionZ(transform, z);

    public static void SetEulerAnglesX(this Transform transform, float x) => VexoTools.Placement.SetEulerAnglesX(transform, x);

    public static void SetEulerAnglesY(this Transform transform, float y) => VexoTools.Placement.SetEulerAnglesY(transform, y);

    public static void SetEulerAnglesZ(this Transform transform, float z) => VexoTools.Placement.SetEulerAnglesZ(transform, z);

    public static void SetLocalEulerAnglesX(this Transform transform, float x) => VexoTools.Placement.SetLocalEulerAnglesX(transform, x);

    public static void SetLocalEulerAnglesY(this Transform transform, float y) => VexoTools.Placement.SetLocalEulerAnglesY(transform, y);

    public static void SetLocalEulerAnglesZ(this Transform transform, float z) => VexoTools.Placement.SetLocalEulerAnglesZ(transform, z);

    /// <summary>
    /// The receiver is the parent and the argument is the candidate, so door.IsChild(handle) asks
    /// about handle, not door.
    /// </summary>
    public static bool IsChild(this Transform parent, Transform possibleChild) => VexoTools.Placement.IsChild(parent, possibleChild);

    public static void ForAllChildern(this Transform transform, Action<Transform> action) => VexoTools.Placement.ForAllChildern(transform, action);
}
