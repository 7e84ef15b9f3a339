using Engine.Input;

namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>Keyboard helpers over the engine's input of the current frame.</summary>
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

        /// <summary>Whether any of <paramref name="keys"/> is held.</summary>
        public static bool GetInput(IEnumerable<Key> keys) => ForAny(keys, Controls.IsHeld);

        /// <summary>Whether any of <paramref name="keys"/> was released this frame.</summary>
        public static bool GetInputUp(IEnumerable<Key> keys) => ForAny(keys, Controls.WasReleased);

        /// <summary>Whether any of <paramref name="keys"/> was pressed this frame.</summary>
        public static bool GetInputDown(IEnumerable<Key> keys) => ForAny(keys, Controls.WasPressed);

        public static float GetInputAxis(IEnumerable<Key> positive, IEnumerable<Key> negative) => GetInputAxis(GetInput(positive), GetInput(negative));

        public static float GetInputAxis(Key positive, Key negative) => GetInputAxis(Controls.IsHeld(positive), Controls.IsHeld(negative));

        /// <summary>1 while the positive side is held, otherwise -1 while the negative side is, otherwise 0.</summary>
        public static float GetInputAxis(bool positive, bool negative) => positive ? 1f : negative ? -1f : 0f;
    }
}
