/*
 * Searches, filters, maps and randomly picks from lists, with a few methods carrying the rest.
 * Both FindMember overloads rest on FindMemberIndex, and GetRandom and GetRandomIndexArray rest on
 * GetRandomIndex, so a change there reaches those callers. No state is kept here, but random picks
 * advance the generator that Random currently supplies.
 */
namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>Helpers for lists and arrays of any element type.</summary>
    public static class List
    {
        public static bool ContainsNulls<T>(IList<T> list)
        {
            foreach (var entry in list)
            {
                if (IsEmpty(entry))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Removes the empty entries; walking from the end keeps the remaining indices valid.</summary>
        public static void RemoveNulls<T>(IList<T> list)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (IsEmpty(list[i]))
                {
                    list.RemoveAt(i);
                }
            }
        }

        /// <summary>
        /// A miss also sets the index to 0, so only the returned flag tells it from a match on the
        /// first entry.
        /// </summary>
        public static bool FindMemberIndex<T>(IList<T> list, Func<T, bool> test, out int index)
        {
            for (index = 0; index < list.Count; index++)
            {
                if (test(list[index]))
                {
                    return true;
                }
            }

            index = 0;
            return false;
        }

        public static bool FindMember<T>(IList<T> list, Func<T, bool> test, out T? member)
        {
            var found = FindMemberIndex(list, test, out var index);
            member = found ? list[index] : default;
            return found;
        }

        /// <summary>
        /// A miss returns the default of T, so for int a 0 can mean no match or a matching 0; the
        /// overload with the flag tells them apart.
        /// </summary>
        public static T? FindMember<T>(IList<T> list, Func<T, bool> test)
        {
            FindMember(list, test, out var member);
            return member;
        }

        public static void ForEach<T>(IList<T> list, Action<T> action)
        {
            // Count is read again on each pass, so entries the action appends are visited too,
            // while removing the current entry skips the one that moves into its place.
            for (var i = 0; i < list.Count; i++)
            {
                action(list[i]);
            }
        }

        public static void ForEach<T>(IList<T> list, Action<T, int> action)
        {
            for (var i = 0; i < list.Count; i++)
            {
                action(list[i], i);
            }
        }

        public static TResult[] GetArrayOf<T, TResult>(IList<T> list, Func<T, TResult> map)
        {
            var result = new TResult[list.Count];
            for (var i = 0; i < list.Count; i++)
            {
                result[i] = map(list[i]);
            }

            return result;
        }

        public static int GetRandomIndex<T>(IList<T>? list)
        {
            if (list is null || list.Count == 0)
            {
                throw new ArgumentNullException(nameof(list), "The list is missing or empty");
            }

            // The upper bound is exclusive, so three entries give 0 to 2; a single entry returns 0
            // without using up a draw.
            return list.Count == 1 ? 0 : Random.GetInt(0, list.Count);
        }

        /// <summary>
        /// The index is worked out before the list is read, so a null list ends in GetRandomIndex's
        /// exception.
        /// </summary>
        public static T GetRandom<T>(IList<T>? list) => list![GetRandomIndex(list)];

        /// <summary>All indices in a random order, drawn one by one and redrawn when already taken.</summary>
        public static int[] GetRandomIndexArray<T>(IList<T> list)
        {
            var order = new int[list.Count];
            var taken = new HashSet<int>();
            // An empty list skips the loop and gives an empty array instead of an exception. With
            // three entries, draws of 2, 2, 0, 1 give [2, 0, 1].
            while (taken.Count < list.Count)
            {
                var index = GetRandomIndex(list);
                if (taken.Add(index))
                {
                    order[taken.Count - 1] = index;
                }
            }

            return order;
        }

        public static bool IsInRange<T>(IList<T> list, int index) => index >= 0 && index < list.Count;

        /// <summary>True for a list that is missing or has no entries.</summary>
        public static bool IsNullOrEmpty<T>(IList<T>? list) => list is null || list.Count == 0;

        /// <summary>Runs <paramref name="test"/> on the entries in order until one passes.</summary>
        public static void Untill<T>(IList<T> list, Func<T, bool> test)
        {
            for (var i = 0; i < list.Count && !test(list[i]); i++)
            {
            }
        }

        /// <summary>
        /// A nullable value type without a value counts as empty; a plain value type such as int
        /// never does.
        /// </summary>
        private static bool IsEmpty<T>(T entry) => entry is null;
    }
}
