/*
 * Maps nonzero integers to true and true to 1, so 5 returns as 1.
 */
namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class Convertion
    {
        public static bool IntToBool(int value) => value != 0;

        public static int BoolToInt(bool value) => value ? 1 : 0;
    }
}
