namespace Vexo.Tools;

/// <summary>
/// The integer clamp the toolkit's ranges share. Unlike the runtime's it never throws on an inverted
/// range, because the ranges it serves are edited freely and may be inverted while someone is typing.
/// </summary>
internal static class Scalar
{
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
}
