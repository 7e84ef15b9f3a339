using System.Reflection;

namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>Reaching a value by a dotted path of field names, such as "movement.speed.value".</summary>
    public static class Reflection
    {
        public const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        public const BindingFlags MethodFlags = FieldFlags | BindingFlags.InvokeMethod;

        public static List<string> ParsePath(string path) => String.SeperateViaChar(path, '.');

        /// <summary>Follows the fields named by <paramref name="path"/> from <paramref name="source"/> and returns the last value.</summary>
        public static object? GetField(object source, string path)
        {
            object? current = source;
            foreach (var segment in ParsePath(path))
            {
                current = ReadField(current, segment, path);
            }

            return current;
        }

        /// <summary>Follows the fields of <paramref name="path"/> but the last, then calls the method the last segment names.</summary>
        public static object? InvokeMethod(object source, string path, params object?[] arguments)
        {
            var segments = ParsePath(path);
            if (segments.Count == 0)
            {
                throw new ArgumentException("The path is empty", nameof(path));
            }

            object? current = source;
            foreach (var segment in segments.Take(segments.Count - 1))
            {
                current = ReadField(current, segment, path);
            }

            var target = current ?? throw new ArgumentException("Path " + path.Enclose() + " reaches null before " + segments[^1].Enclose(), nameof(path));
            var method = FindMember(target.GetType(), type => type.GetMethod(segments[^1], MethodFlags | BindingFlags.DeclaredOnly))
                ?? throw new MissingMethodException("Method " + segments[^1].Enclose() + " Not Found On " + target.GetType().Name.Enclose());
            return method.Invoke(target, arguments);
        }

        private static object? ReadField(object? current, string segment, string path)
        {
            if (current is null)
            {
                throw new ArgumentException("Path " + path.Enclose() + " reaches null before " + segment.Enclose(), nameof(path));
            }

            var field = FindMember(current.GetType(), type => type.GetField(segment, FieldFlags | BindingFlags.DeclaredOnly))
                ?? throw new MissingFieldException("Field " + segment.Enclose() + " Not Found On " + current.GetType().Name.Enclose());
            return field.GetValue(current);
        }

        /// <summary>Looks on the type and then its bases, because a base's private members are not visible from the derived type.</summary>
        private static TMember? FindMember<TMember>(System.Type type, Func<System.Type, TMember?> find)
            where TMember : MemberInfo
        {
            for (var level = type; level is not null; level = level.BaseType)
            {
                if (find(level) is { } member)
                {
                    return member;
                }
            }

            return null;
        }
    }
}
