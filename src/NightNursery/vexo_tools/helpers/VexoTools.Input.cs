namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class Input
    {
        public static bool ForAny<TKey>(IEnumerable<TKey> keys, Func<TKey, bool> test)
        {
            foreach (var key in keys)
            {
                if (test(key))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>1 while the positive side is held, otherwise -1 while the negative side is, otherwise 0.</summary>
        public static float GetInputAxis(bool positive, bool negative) => positive ? 1f : negative ? -1f : 0f;
    }
}
